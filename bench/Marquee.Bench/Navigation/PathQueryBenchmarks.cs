using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Marquee.Bench.Harness;

namespace Marquee.Bench.Navigation;

/// <summary>
/// Path queries on the 60×60 benchmark level, for each search and kind of destination: every iteration plans all the query pairs once,
/// timing each query on its own (<see cref="CallTimes"/>).
/// </summary>
public class PathQueryBenchmarks
{
    /// <summary>Passes whose query timings are kept: the measured iterations.</summary>
    public const int MeasuredPasses = 2;

    /// <summary>How long the setup runs the queries before any measurement, so tiered compilation has optimised the hot code.</summary>
    private static readonly TimeSpan WarmTime = TimeSpan.FromMilliseconds(500);

    private PathQuerySet _set = null!;
    private string _case = string.Empty;

    [Params(PathSearch.JumpTable, PathSearch.Scanning, PathSearch.PlainAStar)]
    public PathSearch Search { get; set; }

    [Params(PathDestination.Reachable, PathDestination.ClosedRoom)]
    public PathDestination Destination { get; set; }

    /// <summary>The key this case's query timings are kept under.</summary>
    public static string Case(PathSearch search, PathDestination destination) =>
        CallTimes.Key([(nameof(Search), search), (nameof(Destination), destination)]);

    [GlobalSetup]
    public void Setup()
    {
        _set = new PathQuerySet();
        _case = Case(Search, Destination);
        CallTimes.Reserve(_case, MeasuredPasses * PathQuerySet.Count);
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < PathQuerySet.Count || Stopwatch.GetElapsedTime(started) < WarmTime; i++)
            _set.Run(Search, Destination, i);
    }

    [Benchmark(OperationsPerInvoke = PathQuerySet.Count)]
    public int Pass()
    {
        var corners = 0;
        for (var i = 0; i < PathQuerySet.Count; i++)
        {
            var started = Stopwatch.GetTimestamp();
            corners += _set.Run(Search, Destination, i).CornerCount;
            CallTimes.Record(_case, Stopwatch.GetTimestamp() - started);
        }

        return corners;
    }
}
