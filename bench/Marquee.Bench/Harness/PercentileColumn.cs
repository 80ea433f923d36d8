/*
 * Adds a summary table column that takes its percentile from the statistics BenchmarkDotNet
 * computed for a case, and has MicroBench.Time format it as ns or us.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Marquee.Bench.Harness;

/// <summary>A percentile of the measured iterations that the built-in statistics columns do not offer (they stop at P95 below P100).</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    public string Id => $"{nameof(PercentileColumn)}.P{percentile}";

    public string ColumnName => $"P{percentile}";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Time;

    public string Legend => $"Percentile {percentile} of all measured iterations";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    /// <summary>
    /// The unit is chosen per value, whatever the style asks: 850 reads 850.00 ns, while 1,500
    /// reads 1.5 us.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // A case without a report or result statistics shows NA instead of failing the table.
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        return statistics is null ? "NA" : MicroBench.Time(statistics.Percentiles.Percentile(percentile));
    }
}
