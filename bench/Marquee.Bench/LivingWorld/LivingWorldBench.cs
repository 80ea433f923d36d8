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
    private const int Rounds = 3;

    public static string Run()
    {
        WarmUpRuntime();
        var alone = new List<SceneFigures>();
        var full = new List<SceneFigures>();
        for (var i = 0; i < Rounds; i++)
        {
            alone.Add(SceneFigures.Measure(LivingWorldParts.None));
            full.Add(SceneFigures.Measure(LivingWorldParts.All));
        }

        var a = SceneFigures.Median(alone);
        var f = SceneFigures.Median(full);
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
        _ = SceneFigures.Measure(LivingWorldParts.All);
        _ = SceneFigures.Measure(LivingWorldParts.None);
    }
}
