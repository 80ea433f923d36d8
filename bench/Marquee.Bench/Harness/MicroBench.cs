using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Mathematics.OutlierDetection;

namespace Marquee.Bench.Harness;

/// <summary>
/// Runs micro-benchmarks on BenchmarkDotNet: each in its own process after jitting, tiering and warm-up, with its statistics table
/// printed; the caller reads the figures for its goals from the summary.
/// </summary>
public static class MicroBench
{
    /// <summary>
    /// One pass over a fixed set of calls per iteration, in this process, so the benchmark can time each call of the pass itself
    /// (<see cref="CallTimes"/>) and the table shows the percentiles of single calls beside the mean per call. Each call is timed
    /// alone in a pass of back-to-back calls; timing it as a whole iteration would add the runner's own work between calls to it.
    /// </summary>
    public static IConfig Passes(int warmupPasses, int measuredPasses) =>
        Base(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithWarmupCount(warmupPasses)
            .WithIterationCount(measuredPasses)
            .WithGcForce(false)
            .WithOutlierMode(OutlierMode.DontRemove))
        .AddColumn(new CallPercentileColumn(50), new CallPercentileColumn(99));

    /// <summary>Calls too short to time one by one: each iteration times many, and the allocations per call are counted.</summary>
    public static IConfig Batched() => Base(Job.Default).AddDiagnoser(MemoryDiagnoser.Default);

    public static Summary Run<T>(IConfig config) => BenchmarkRunner.Run<T>(config);

    /// <summary>Nanoseconds shown as microseconds.</summary>
    public static string Micros(double nanoseconds) => (nanoseconds / 1000).ToString("0.0", CultureInfo.InvariantCulture) + " us";

    /// <summary>Nanoseconds shown as such below a microsecond, as microseconds above.</summary>
    public static string Time(double nanoseconds) =>
        nanoseconds < 1000 ? nanoseconds.ToString("0.00", CultureInfo.InvariantCulture) + " ns" : Micros(nanoseconds);

    private static IConfig Base(Job job) =>
        ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddLogger(ConsoleLogger.Default)
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .AddColumn(StatisticColumn.P50, StatisticColumn.P95, new PercentileColumn(99))
            .WithOptions(ConfigOptions.DisableLogFile)
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "marquee-bench"));
}
