using System.Globalization;
using System.Numerics;
using Marquee.Bench.Harness;
using Marquee.Core.Hosting;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Bench.LivingWorld;

/// <summary>
/// The look-at system's one pass, as it runs (a plain loop on the main thread) and as one parallel batch over the
/// same placements, for a level's 50 signs and for ten times as many: per frame cost and bytes.
/// </summary>
internal static class LookAtBatchBench
{
    private const int Samples = 4000;
    private const int Warmup = 1000;

    public static string Run() => $"look-at pass {Compare(50)}; {Compare(500)}";

    private static string Compare(int count)
    {
        using var host = new EngineHost();
        var heads = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var post = new GameObject($"Post{i}");
            post.Transform.Rotation = MathX.Euler(0f, i * 7f, 0f);
            heads[i] = new GameObject("Head", post.Transform).Transform;
        }

        var turn = 0;
        var plain = Measurement.Run(() => Plain(heads, Rotation(turn++)), Samples, Warmup);
        var parallel = Measurement.Run(() => Parallel.For(0, heads.Length, i => heads[i].Rotation = Rotation(turn)), Samples, Warmup);
        return string.Create(CultureInfo.InvariantCulture, $"{count} signs: main-thread loop p50 {plain.P50:0.00} us ({plain.BytesPerRun:0} B), parallel batch p50 {parallel.P50:0.00} us ({parallel.BytesPerRun:0} B)");
    }

    private static void Plain(Transform[] heads, Quaternion rotation)
    {
        for (var i = 0; i < heads.Length; i++)
            heads[i].Rotation = rotation;
    }

    private static Quaternion Rotation(int turn) => MathX.Euler(50f, turn % 360, 0f);
}
