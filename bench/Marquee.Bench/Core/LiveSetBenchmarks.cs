using BenchmarkDotNet.Attributes;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;
using Marquee.Engine.Objects;

namespace Marquee.Bench.Core;

/// <summary>Walking a live set of <see cref="Members"/> members, newest first, as gameplay code does every frame.</summary>
public class LiveSetBenchmarks
{
    public const int Members = 1_000;

    private Filter<Member> _filter = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The host only starts the engine the members live on; it captures no log, so it holds nothing to dispose of.
        _ = new EngineHost().Runtime;
        _filter = Locator.Filter<Member>();
        for (var i = 0; i < Members; i++)
            _filter.Add(new GameObject("m" + i).AddComponent<Member>());
    }

    [GlobalCleanup]
    public void Cleanup() => Locator.ResetAll();

    [Benchmark]
    public int Walk()
    {
        var sum = 0;
        foreach (var member in _filter)
            sum += member.Weight;
        return sum;
    }

    public sealed class Member : Behaviour
    {
        public int Weight { get; } = 1;
    }
}
