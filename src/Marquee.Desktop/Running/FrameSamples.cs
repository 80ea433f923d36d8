namespace Marquee.Desktop.Running;

/// <summary>Frame durations in microseconds, kept for the last <see cref="Capacity"/> frames, with percentiles.</summary>
internal sealed class FrameSamples
{
    /// <summary>About eighteen minutes at 60 frames a second; older frames drop out.</summary>
    public const int Capacity = 65536;

    private readonly double[] _values = new double[Capacity];
    private int _next;

    public int Count { get; private set; }

    public void Add(double micros)
    {
        _values[_next] = micros;
        _next = (_next + 1) % Capacity;
        if (Count < Capacity)
            Count++;
    }

    public FramePercentiles Summarise()
    {
        if (Count == 0)
            return default;
        var sorted = _values.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        return new FramePercentiles(Rank(sorted, 0.50), Rank(sorted, 0.95), Rank(sorted, 0.99), sorted[^1]);
    }

    // Nearest rank: the smallest value that at least that share of frames does not exceed.
    private static double Rank(double[] sorted, double share)
    {
        var index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
