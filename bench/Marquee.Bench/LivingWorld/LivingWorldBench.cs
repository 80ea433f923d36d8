using System.Diagnostics;
using System.Globalization;

namespace Marquee.Bench.LivingWorld;

/// <summary>
/// The first half of the living world at work: logic cost of a frame (p50, p99) and managed bytes per steady frame,
/// for the plaza with the living world and for the same walkers alone; the living world's share is the difference.
/// Both scenes are first run long enough for the runtime to optimise the code, then measured three times each,
/// alternating, and the median of the three is reported.
/// </summary>
public static class LivingWorldBench
{
    /// <summary>Frames before measuring: every walker crosses the plaza and back, so each has met every area once.</summary>
    public const int WarmupFrames = 3600;

    public const int MeasuredFrames = 1200;

    private const int Rounds = 3;

    public static string Run()
    {
        WarmUpRuntime();
        var alone = new List<Figures>();
        var full = new List<Figures>();
        for (var i = 0; i < Rounds; i++)
        {
            alone.Add(Measure(LivingWorldParts.None));
            full.Add(Measure(LivingWorldParts.All));
        }

        var a = Figures.Median(alone);
        var f = Figures.Median(full);
        var scene = string.Create(
            CultureInfo.InvariantCulture,
            $"{LivingWorldScene.Walkers} walkers, 4 toggle areas, 2 walkways, {LivingWorldScene.Cars} cars, {LivingWorldScene.Signs} signs, {LivingWorldScene.Fans} fans, a label every {LabelFountain.Every} frames: ");
        var figures = string.Create(
            CultureInfo.InvariantCulture,
            $"frame p50 {f.P50:0.0} us p99 {f.P99:0.0} us, {f.Bytes:0.#} B/frame; walkers alone p50 {a.P50:0.0} us p99 {a.P99:0.0} us, {a.Bytes:0.#} B/frame; living world's share p50 {f.P50 - a.P50:0.0} us p99 {f.P99 - a.P99:0.0} us; {f.Problems + a.Problems} warnings");
        return scene + figures + Environment.NewLine + "living-world-a: " + LookAtBatchBench.Run();
    }

    /// <summary>Runs both scenes unmeasured, so the runtime has optimised every path before anything is timed.</summary>
    private static void WarmUpRuntime()
    {
        _ = Measure(LivingWorldParts.All);
        _ = Measure(LivingWorldParts.None);
    }

    private static Figures Measure(LivingWorldParts parts)
    {
        using var scene = new LivingWorldScene(parts);
        scene.Runtime.Run(WarmupFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var costs = new double[MeasuredFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < MeasuredFrames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            scene.Runtime.Step();
            costs[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
        Array.Sort(costs);
        return new Figures(costs[MeasuredFrames / 2], costs[(int)(MeasuredFrames * 0.99)], bytes, scene.Problems);
    }

    private readonly record struct Figures(double P50, double P99, double Bytes, int Problems)
    {
        public static Figures Median(List<Figures> runs)
        {
            static double Mid(IEnumerable<double> values) => values.Order().ElementAt(Rounds / 2);
            return new Figures(Mid(runs.Select(r => r.P50)), Mid(runs.Select(r => r.P99)), Mid(runs.Select(r => r.Bytes)), runs.Sum(r => r.Problems));
        }
    }
}
