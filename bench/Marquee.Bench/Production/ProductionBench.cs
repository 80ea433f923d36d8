using System.Diagnostics;
using System.Globalization;

namespace Marquee.Bench.Production;

/// <summary>
/// The production floor at work on the manual clock for <see cref="MeasuredFrames"/> frames after its warm-up: the
/// logic cost of a frame (p50, p99) and the managed bytes a steady frame allocates, beside their goals. As for the
/// cinema, a first floor is timed while the runtime still optimises the code (the "cold" figures), and the headline
/// figures come from a second one, warmed up until its pools hold what its busiest moments need.
/// </summary>
public static class ProductionBench
{
    public const int MeasuredFrames = 10_000;

    /// <summary>Goals: half of a frame's cost at most this, one in a hundred at most that, and nothing allocated.</summary>
    public const double P50GoalMicros = 60;

    public const double P99GoalMicros = 150;

    public const double BytesGoal = 0;

    public static string Run()
    {
        long[] coldTicks;
        using (var cold = new ProductionRun())
        {
            cold.WarmUp(ProductionRun.ColdWarmupFrames);
            coldTicks = new long[MeasuredFrames];
            TimeFrames(cold, coldTicks);
        }

        using var run = new ProductionRun();
        run.WarmUp();
        var floor = run.Floor;
        var (sources, targets) = (BenchProductionFloor.WorkerSources, BenchProductionFloor.WorkerTargets);
        var taken = floor.Clearer.Taken;
        var fed = floor.Feeder.Fed;
        var made = floor.Converters.Sum(c => c.result!.Amount.Value);
        var ticks = new long[MeasuredFrames];
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        TimeFrames(run, ticks);
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
        collections = GC.CollectionCount(0) - collections;
        var busy = floor.CrewRoom.Current.Count(w => w.Load > 0);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{floor.CrewRoom.Current.Count} workers, {sources} sources, {targets} targets, {floor.Converters.Length} converters, a merger and a delivery car: " +
            $"{MeasuredFrames} frames p50 {Micros(ticks, 0.50):0.0} us (goal < {P50GoalMicros}) p99 {Micros(ticks, 0.99):0.0} us (goal < {P99GoalMicros}) max {Micros(ticks, 1.0):0.0} us, " +
            $"{bytes:0.##} bytes allocated per frame (goal {BytesGoal}), {collections} gen0 collections; " +
            $"meanwhile {floor.Clearer.Taken - taken} items taken off the shelves, {floor.Feeder.Fed - fed} candies fed, props now on the trays {floor.Converters.Sum(c => c.result!.Amount.Value)} (from {made}), {busy} workers carrying at the end; " +
            $"warm-up {ProductionRun.WarmupFrames} frames; cold first floor: p50 {Micros(coldTicks, 0.50):0.0} us p99 {Micros(coldTicks, 0.99):0.0} us; {run.LogLines} log lines");
    }

    private static void TimeFrames(ProductionRun run, long[] ticks)
    {
        for (var f = 0; f < ticks.Length; f++)
        {
            var start = Stopwatch.GetTimestamp();
            run.Runtime.Step();
            ticks[f] = Stopwatch.GetTimestamp() - start;
        }

        Array.Sort(ticks);
    }

    private static double Micros(long[] sorted, double quantile)
    {
        var index = Math.Clamp((int)Math.Ceiling(quantile * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1_000_000.0 / Stopwatch.Frequency;
    }
}
