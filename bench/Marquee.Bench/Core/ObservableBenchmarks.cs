using BenchmarkDotNet.Attributes;
using Marquee.Core.MVVM;

namespace Marquee.Bench.Core;

/// <summary>Setting an observable value to a new value, which notifies its <see cref="Listeners"/> listeners.</summary>
public class ObservableBenchmarks
{
    public const int Listeners = 10;

    private readonly ObservableData<int> _value = new(0);
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Listeners; i++)
            _value.AddListener(new Sink().OnValue);
    }

    [Benchmark]
    public void Notify() => _value.Value = ++_next;

    private sealed class Sink
    {
        public int Last { get; private set; }

        public void OnValue(int v) => Last = v;
    }
}
