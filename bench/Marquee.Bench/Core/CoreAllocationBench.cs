using Marquee.Bench.Harness;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Bench.Core;

/// <summary>The framework's per-frame paths: walking a live set and notifying an observable value.</summary>
public static class CoreAllocationBench
{
    /// <summary>Members of the walked live set.</summary>
    public const int Members = 1_000;

    /// <summary>Listeners of the notified value.</summary>
    public const int Listeners = 10;

    public static string LiveSetWalk()
    {
        using var host = new EngineHost();
        var filter = Locator.Filter<Member>();
        for (var i = 0; i < Members; i++)
            filter.Add(new GameObject("m" + i).AddComponent<Member>());
        var sum = 0;
        var result = Measurement.Run(
            () =>
            {
                foreach (var member in filter)
                    sum += member.Weight;
            },
            samples: 20_000,
            warmup: 1_000);
        return $"walk of {Members} live-set members: {result} (checksum {sum % 7})";
    }

    public static string ObservableNotify()
    {
        var value = new ObservableData<int>(0);
        var total = 0;
        for (var i = 0; i < Listeners; i++)
        {
            var sink = new Sink();
            value.AddListener(sink.OnValue);
            total += sink.GetHashCode() & 0;
        }

        var next = 0;
        var result = Measurement.Run(() => value.Value = ++next, samples: 100_000, warmup: 1_000);
        return $"notify of a value with {Listeners} listeners: {result}{(total == 0 ? string.Empty : "!")}";
    }

    private sealed class Member : Behaviour
    {
        public int Weight { get; } = 1;
    }

    private sealed class Sink
    {
        public int Last { get; private set; }

        public void OnValue(int v) => Last = v;
    }
}
