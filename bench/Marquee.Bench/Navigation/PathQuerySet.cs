using System.Numerics;
using Marquee.Engine.Navigation;

namespace Marquee.Bench.Navigation;

/// <summary>The benchmark level with its fixed set of query pairs, and the planner that runs them with any of the compared searches.</summary>
internal sealed class PathQuerySet
{
    /// <summary>Query pairs; every measured call takes the next, so each pair counts the same.</summary>
    public const int Count = 2000;

    private readonly Vector3[] _from;
    private readonly Vector3[] _to;
    private readonly NavMeshPath _path = new();

    public PathQuerySet()
    {
        Level = new BenchLevel();
        _from = Level.RandomPoints(Count, 1);
        _to = Level.RandomPoints(Count, 2);
        Planner = new ComparisonQuery(Level.Surface);
    }

    public BenchLevel Level { get; }

    public ComparisonQuery Planner { get; }

    public Vector3 From(int i) => _from[i % Count];

    public Vector3 To(PathDestination destination, int i) => destination == PathDestination.Reachable ? _to[i % Count] : BenchLevel.InsideRoom;

    /// <summary>Plans query <paramref name="i"/>; returns the path (reused by the next call).</summary>
    public NavMeshPath Run(PathSearch search, PathDestination destination, int i)
    {
        Planner.CalculatePath(search, From(i), To(destination, i), _path);
        return _path;
    }
}
