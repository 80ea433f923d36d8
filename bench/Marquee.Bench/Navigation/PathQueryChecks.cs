using System.Globalization;
using Marquee.Engine.Navigation;

namespace Marquee.Bench.Navigation;

/// <summary>
/// What the timed searches must give besides speed: the game's search finds the very walks of the search it replaced, and no walk
/// costs more than the grid's shortest (plain A*) by over the allowed margin.
/// </summary>
internal static class PathQueryChecks
{
    /// <summary>A walk may cost at most this much more than the grid's shortest.</summary>
    public const double LongerAllowed = 0.02;

    public static string Run()
    {
        var set = new PathQuerySet();
        var scanned = new NavMeshPath();
        int same = 0, queries = 0;
        var worst = 0.0;
        for (var i = 0; i < PathQuerySet.Count; i++)
        {
            foreach (var destination in Enum.GetValues<PathDestination>())
            {
                set.Planner.CalculatePath(PathSearch.Scanning, set.From(i), set.To(destination, i), scanned);
                var path = set.Run(PathSearch.JumpTable, destination, i);
                queries++;
                if (path.Corners.SequenceEqual(scanned.Corners) && path.Status == scanned.Status)
                    same++;
            }

            var shortest = set.Planner.ShortestCost(set.From(i), set.To(PathDestination.Reachable, i));
            var found = set.Planner.JumpTableCost(set.From(i), set.To(PathDestination.Reachable, i));
            worst = Math.Max(worst, found / shortest - 1);
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"same corners as the old search in {same}/{queries} queries; grid cost above the shortest at most {worst * 100:0.00} % (goal <= {LongerAllowed * 100:0} %)");
    }
}
