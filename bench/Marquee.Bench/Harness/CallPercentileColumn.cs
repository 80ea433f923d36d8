/*
 * Adds a summary table column that ignores BenchmarkDotNet's own statistics and looks up a
 * percentile in CallTimes, using a key built from the case's parameters. A benchmark must record
 * under that same key for its figures to appear.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Marquee.Bench.Harness;

/// <summary>A percentile of single calls timed inside the iterations (<see cref="CallTimes"/>), the case named by its parameters.</summary>
public sealed class CallPercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// The percentile is part of the id, so the P50 and P99 columns stay distinct in one table.
    /// </summary>
    public string Id => $"{nameof(CallPercentileColumn)}.P{percentile}";

    public string ColumnName => $"Call P{percentile}";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => $"Percentile {percentile} of single calls timed in the measured iterations, in microseconds";

    /// <summary>The key a benchmark records its calls under.</summary>
    public static string Key(BenchmarkCase benchmarkCase) => CallTimes.Key(benchmarkCase.Parameters.Items.Select(p => (p.Name, (object?)p.Value)));

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    /// <summary>
    /// CallTimes answers in nanoseconds, so 12,340 shows as 12.3; a case with no recorded calls
    /// shows NaN. The style has no effect on the text.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        (CallTimes.Percentile(Key(benchmarkCase), percentile) / 1000).ToString("0.0", CultureInfo.InvariantCulture);
}
