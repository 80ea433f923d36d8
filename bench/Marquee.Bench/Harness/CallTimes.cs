using System.Diagnostics;

namespace Marquee.Bench.Harness;

/// <summary>
/// Timings of single calls made inside benchmark iterations, kept per benchmark case for the last iterations only (BenchmarkDotNet runs
/// its measured iterations after its warm-up ones), so percentiles of single calls can be read beside its per-iteration statistics.
/// Benchmarks that record here run in the benchmark's own process.
/// </summary>
public static class CallTimes
{
    private static readonly Dictionary<string, Ring> ByCase = [];

    /// <summary>The name of a benchmark case: its parameters and their values, by name.</summary>
    public static string Key(IEnumerable<(string Name, object? Value)> parameters) =>
        string.Join(", ", parameters.OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => $"{p.Name}={p.Value}"));

    /// <summary>Keeps room for the last <paramref name="calls"/> timings of the case.</summary>
    public static void Reserve(string benchmarkCase, int calls) => ByCase[benchmarkCase] = new Ring(calls);

    public static void Record(string benchmarkCase, long elapsedTicks) => ByCase[benchmarkCase].Add(elapsedTicks);

    /// <summary>The percentile (0–100) of the kept timings, in nanoseconds; NaN when nothing was recorded.</summary>
    public static double Percentile(string benchmarkCase, double percentile)
    {
        if (!ByCase.TryGetValue(benchmarkCase, out var ring) || ring.Count == 0)
            return double.NaN;
        var sorted = ring.Values();
        Array.Sort(sorted);
        var index = Math.Clamp((int)Math.Ceiling(percentile / 100 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1e9 / Stopwatch.Frequency;
    }

    private sealed class Ring(int capacity)
    {
        private readonly long[] _ticks = new long[capacity];
        private long _added;

        public int Count => (int)Math.Min(_added, _ticks.Length);

        public void Add(long ticks) => _ticks[_added++ % _ticks.Length] = ticks;

        public long[] Values() => _ticks.AsSpan(0, Count).ToArray();
    }
}
