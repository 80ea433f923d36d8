using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Marquee.Engine.Navigation;

namespace Marquee.Bench.Navigation;

/// <summary>Path queries and a walking crowd on a 60×60 level with obstacles.</summary>
public static class NavigationBench
{
    private const int Queries = 2000;
    private const int WarmupQueries = 300;

    /// <summary>Every navigation benchmark: path queries, bakes and the crowd, one line each.</summary>
    public static string Run() => RunPathQueries() + Environment.NewLine + RunBake() + Environment.NewLine + RunCrowd();

    /// <summary>p50 and p99 of one path query, in microseconds, for reachable destinations and for one inside a closed room.</summary>
    public static string RunPathQueries()
    {
        var level = new BenchLevel();
        var from = level.RandomPoints(Queries, 1);
        var to = level.RandomPoints(Queries, 2);
        var path = new NavMeshPath();
        for (var i = 0; i < WarmupQueries; i++)
        {
            level.Surface.CalculatePath(from[i], to[i], path);
            level.Surface.CalculatePath(from[i], BenchLevel.InsideRoom, path);
        }

        var reachable = new double[Queries];
        var unreachable = new double[Queries];
        var corners = 0;
        for (var i = 0; i < Queries; i++)
        {
            var start = Stopwatch.GetTimestamp();
            level.Surface.CalculatePath(from[i], to[i], path);
            reachable[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            corners += path.CornerCount;

            start = Stopwatch.GetTimestamp();
            level.Surface.CalculatePath(from[i], BenchLevel.InsideRoom, path);
            unreachable[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"navigation paths 60x60 ({Queries} queries): reachable p50 {Percentile(reachable, 0.5):0.0} us p99 {Percentile(reachable, 0.99):0.0} us " +
            $"(mean {(double)corners / Queries:0.0} corners); unreachable p50 {Percentile(unreachable, 0.5):0.0} us p99 {Percentile(unreachable, 0.99):0.0} us");
    }

    /// <summary>Median cost of a full bake of the level, and of an update after one pillar moved (microseconds).</summary>
    public static string RunBake(int runs = 40)
    {
        var level = new BenchLevel();
        var full = new double[runs];
        var update = new double[runs];
        var pillar = level.AnyPillar();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            level.Surface.BuildNavMesh();
            full[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;

            pillar.Transform.Position += new Vector3(i % 2 == 0 ? 1 : -1, 0, 0);
            start = Stopwatch.GetTimestamp();
            level.Surface.UpdateNavMesh();
            update[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"navigation bake 60x60 ({level.Surface.Volume.Size.X / level.Surface.cellSize:0}x{level.Surface.Volume.Size.Z / level.Surface.cellSize:0} cells): " +
            $"full p50 {Percentile(full, 0.5):0} us; update after one pillar moved p50 {Percentile(update, 0.5):0} us");
    }

    /// <summary>Cost of a frame with walking agents (mean and p99, microseconds) and managed bytes allocated per frame in steady state.</summary>
    public static string RunCrowd(int agents = 500, int warmupFrames = 300, int frames = 600)
    {
        var level = new BenchLevel();
        var starts = level.RandomPoints(agents, 3);
        var targets = level.RandomPoints(4096, 4);
        for (var i = 0; i < agents; i++)
            BenchWalker.Spawn(starts[i], targets, i * 37);
        level.Runtime.Run(warmupFrames);

        var costs = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            level.Runtime.Step();
            costs[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"navigation crowd {agents} agents: frame mean {Mean(costs):0} us p99 {Percentile(costs, 0.99):0} us; " +
            $"{(double)allocated / frames:0.#} bytes allocated per frame; {BenchWalker.Arrivals} arrivals (re-plans) in {warmupFrames + frames} frames; {collections} gen0 collections");
    }

    private static double Percentile(double[] values, double fraction)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }

    private static double Mean(double[] values)
    {
        var sum = 0.0;
        foreach (var v in values)
            sum += v;
        return sum / values.Length;
    }
}
