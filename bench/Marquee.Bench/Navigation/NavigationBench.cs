using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Marquee.Bench.Harness;

namespace Marquee.Bench.Navigation;

/// <summary>Path queries and a walking crowd on a 60×60 level with obstacles.</summary>
public static class NavigationBench
{
    /// <summary>Passes over all queries that only warm up, after the setup's own warm-up.</summary>
    private const int WarmupPasses = 3;

    /// <summary>Goal for the median query, reachable or not, in microseconds.</summary>
    private const double P50Goal = 15;

    /// <summary>Goal for the 99th percentile of a query to a reachable destination, in microseconds.</summary>
    private const double ReachableP99Goal = 50;

    /// <summary>Goal for the 99th percentile of a query to a destination out of reach, in microseconds.</summary>
    private const double UnreachableP99Goal = 100;

    /// <summary>Every navigation benchmark: path queries, bakes and the crowd, one line each.</summary>
    public static string Run() => RunPathQueries() + Environment.NewLine + RunBake() + Environment.NewLine + RunCrowd();

    /// <summary>
    /// Per-query p50 and p99 (BenchmarkDotNet, every query timed on its own) of the game's search beside the old one and plain A*, for
    /// reachable destinations and for one inside a closed room; then the checks that the walks are the old ones and as short as the grid's.
    /// </summary>
    public static string RunPathQueries()
    {
        var checks = PathQueryChecks.Run();
        MicroBench.Run<PathQueryBenchmarks>(MicroBench.Passes(warmupPasses: WarmupPasses, measuredPasses: PathQueryBenchmarks.MeasuredPasses));
        var lines = new List<string>();
        foreach (var search in Enum.GetValues<PathSearch>())
        {
            var reachable = PathQueryBenchmarks.Case(search, PathDestination.Reachable);
            var closed = PathQueryBenchmarks.Case(search, PathDestination.ClosedRoom);
            var goals = search == PathSearch.JumpTable;
            lines.Add(
                $"{search}: p50 reachable {Figure(CallTimes.Percentile(reachable, 50), goals ? P50Goal : 0)}, " +
                $"p99 reachable {Figure(CallTimes.Percentile(reachable, 99), goals ? ReachableP99Goal : 0)}; " +
                $"p50 unreachable {Figure(CallTimes.Percentile(closed, 50), goals ? P50Goal : 0)}, " +
                $"p99 unreachable {Figure(CallTimes.Percentile(closed, 99), goals ? UnreachableP99Goal : 0)}");
        }

        lines.Add(checks);
        return $"navigation paths 60x60 ({PathQuerySet.Count} queries, each timed twice){Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", lines);
    }

    /// <summary>A time in microseconds, with its goal when it has one.</summary>
    private static string Figure(double nanoseconds, double goalMicros) =>
        MicroBench.Micros(nanoseconds) + (goalMicros > 0 ? string.Create(CultureInfo.InvariantCulture, $" (goal <= {goalMicros:0})") : string.Empty);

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
