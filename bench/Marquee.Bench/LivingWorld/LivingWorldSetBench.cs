using System.Globalization;
using System.Text;

namespace Marquee.Bench.LivingWorld;

/// <summary>
/// The whole living world at once, as the combined goal counts it: 200 walkers through 4 toggle areas, 2 walkways,
/// 10 door curtains and a lawn bent by 20 of them, with 8 cars on the street and 6 ropes. Reports the logic cost of a
/// frame (p50, p99) and the managed bytes of a steady frame for the whole set, for the walkers alone, and the share
/// of each part (the whole set against the set without it). Every scene is first run unmeasured so the runtime has
/// optimised its code; then the scenes are measured in turn, three rounds, and the median of each is reported.
/// </summary>
public static class LivingWorldSetBench
{
    private const int Rounds = 3;

    private static readonly LivingWorldParts[] Parts =
        [LivingWorldParts.Toggles, LivingWorldParts.Walkways, LivingWorldParts.Curtains, LivingWorldParts.Grass, LivingWorldParts.Traffic, LivingWorldParts.Ropes];

    public static string Run()
    {
        LivingWorldParts[] scenes = [LivingWorldParts.Set, LivingWorldParts.None, .. Parts.Select(p => LivingWorldParts.Set & ~p)];
        foreach (var scene in scenes)
            _ = SceneFigures.Measure(scene);
        var runs = scenes.ToDictionary(s => s, _ => new List<SceneFigures>());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var scene in scenes)
                runs[scene].Add(SceneFigures.Measure(scene));
        }

        var set = SceneFigures.Median(runs[LivingWorldParts.Set]);
        var alone = SceneFigures.Median(runs[LivingWorldParts.None]);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{LivingWorldScene.Walkers} walkers, 4 toggle areas, 2 walkways, {WorldEffects.Curtains} curtains, a lawn with {WorldEffects.GrassEffectors} effectors, {LivingWorldScene.Cars} cars, {WorldEffects.QueueRopes + WorldEffects.Carts} ropes: ");
        text.Append(CultureInfo.InvariantCulture, $"frame p50 {set.P50:0.0} us p99 {set.P99:0.0} us, {set.Bytes:0.#} B/frame; walkers alone p50 {alone.P50:0.0} us p99 {alone.P99:0.0} us; shares p50:");
        foreach (var part in Parts)
            text.Append(CultureInfo.InvariantCulture, $" {part.ToString().ToLowerInvariant()} {set.P50 - SceneFigures.Median(runs[LivingWorldParts.Set & ~part]).P50:0.0}");
        text.Append(CultureInfo.InvariantCulture, $" us; {runs.Values.Sum(r => r.Sum(f => f.Problems))} warnings");
        return text.ToString();
    }
}
