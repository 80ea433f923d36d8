using System.Diagnostics;

namespace Marquee.Bench.Harness;

/// <summary>Times one operation many times and reports percentiles and the managed bytes it allocates.</summary>
public static class Measurement
{
    /// <summary>Runs <paramref name="operation"/> <paramref name="warmup"/> times, then measures <paramref name="samples"/> runs.</summary>
    public static Result Run(Action operation, int samples, int warmup)
    {
        for (var i = 0; i < warmup; i++)
            operation();
        var ticks = new long[samples];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            operation();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(ticks);
        return new Result(Micros(ticks, 0.50), Micros(ticks, 0.95), Micros(ticks, 0.99), Micros(ticks, 1.0), (double)allocated / samples);
    }

    private static double Micros(long[] sorted, double quantile)
    {
        var index = Math.Min(sorted.Length - 1, (int)Math.Ceiling(quantile * sorted.Length) - 1);
        return sorted[Math.Max(0, index)] * 1_000_000.0 / Stopwatch.Frequency;
    }

    /// <summary>Percentiles in microseconds and mean bytes allocated per run.</summary>
    public readonly record struct Result(double P50, double P95, double P99, double Max, double BytesPerRun)
    {
        public override string ToString() =>
            $"p50 {P50:F2} µs, p95 {P95:F2} µs, p99 {P99:F2} µs, max {Max:F2} µs, {BytesPerRun:F1} B allocated per run";
    }
}
