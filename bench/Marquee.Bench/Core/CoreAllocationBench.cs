using System.Globalization;
using BenchmarkDotNet.Reports;
using Marquee.Bench.Harness;

namespace Marquee.Bench.Core;

/// <summary>The framework's per-frame paths on BenchmarkDotNet: walking a live set and notifying an observable value.</summary>
public static class CoreAllocationBench
{
    public static string LiveSetWalk() =>
        $"walk of {LiveSetBenchmarks.Members} live-set members: " + Figures(MicroBench.Run<LiveSetBenchmarks>(MicroBench.Batched()));

    public static string ObservableNotify() =>
        $"notify of a value with {ObservableBenchmarks.Listeners} listeners: " + Figures(MicroBench.Run<ObservableBenchmarks>(MicroBench.Batched()));

    /// <summary>
    /// Percentiles of the time per call over the measured iterations (each iteration the mean of many calls: one call is too short to
    /// time alone) and the bytes allocated per call (goal: none).
    /// </summary>
    private static string Figures(Summary summary)
    {
        var report = summary.Reports.Single();
        var statistics = report.ResultStatistics ?? throw new InvalidOperationException("the benchmark failed (see its log above)");
        var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? -1;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"p50 {statistics.Percentiles.P50:0.0} ns, p99 {statistics.Percentiles.Percentile(99):0.0} ns per call over the iterations; {bytes} B allocated per call (goal 0)");
    }
}
