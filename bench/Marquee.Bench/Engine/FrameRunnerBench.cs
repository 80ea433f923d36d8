/*
 * Times whole engine steps over a scene of components whose update only bumps a counter, then
 * divides the median step by the component count.
 */
using Marquee.Bench.Harness;
using Marquee.Core.Hosting;
using Marquee.Engine.Objects;

namespace Marquee.Bench.Engine;

/// <summary>The frame runner's own cost for each enabled updating component.</summary>
public static class FrameRunnerBench
{
    /// <summary>Components in the scene.</summary>
    public const int Components = 10_000;

    public static string Run()
    {
        using var host = new EngineHost();
        var runtime = host.Runtime;
        var root = new GameObject("root");
        for (var i = 0; i < Components; i++)
            new GameObject("c" + i, root.Transform).AddComponent<Counter>();
        runtime.Run(3);
        var result = Measurement.Run(runtime.Step, samples: 2_000, warmup: 200);
        // P50 is in microseconds, so the factor 1000 makes it nanoseconds: a 50 µs step over
        // 10,000 components is 5.0 ns each.
        var perComponent = result.P50 * 1000.0 / Components;
        return $"frame runner, {Components} updating components: {result}; {perComponent:F1} ns per component (p50)";
    }

    private sealed class Counter : Behaviour
    {
        public int Count { get; private set; }

        protected override void Update() => Count++;
    }
}
