using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// Turns the turning cells of a grid walk into a few straight legs: a corner is kept only where the straight line from the
/// previous corner to the next turning point would leave the walkable cells (line-of-sight smoothing).
/// </summary>
internal static class PathSmoother
{
    /// <summary>
    /// Builds the corners from <paramref name="start"/> to <paramref name="end"/> through the turning cells
    /// (<paramref name="waypoints"/> from the start cell to the goal cell, each pair joined by a straight run of free cells).
    /// </summary>
    public static void Build(NavGrid grid, ReadOnlySpan<int> waypoints, Vector3 start, Vector3 end, NavMeshPath path)
    {
        path.ClearCorners();
        path.AddCorner(start);
        var anchor = start;
        var pending = end;
        var hasPending = false;
        for (var i = 1; i < waypoints.Length; i++)
        {
            var candidate = i == waypoints.Length - 1 ? end : grid.CellCenter(waypoints[i]);

            // Neighbouring turning points are joined by a straight run of free cells, so the first one needs no test.
            if (hasPending && !GridLineOfSight.Clear(grid, anchor, candidate))
            {
                path.AddCorner(pending);
                anchor = pending;
            }

            pending = candidate;
            hasPending = true;
        }

        path.AddCorner(pending);
    }
}
