using System.Diagnostics;
using System.Globalization;

namespace Marquee.Bench.Cinema;

/// <summary>
/// A whole cinema at work on the manual clock: visitors from a pool of 200 cycling through the desk, the snack
/// counters, four rooms and the exit (the desk lets in only as many as it has tickets for), films loaded as rooms
/// come free and hired cleaners clearing dirty seats. Measures the logic cost of a frame and the managed bytes it
/// allocates once the crowd is in steady state. Set MARQUEE_CINEMA_PROBE=1 to also print where the bytes come from.
/// <para>
/// The runtime first runs new code unoptimised and recompiles what stays hot in the background, holding back while
/// it keeps meeting new code; one cinema's warm-up is over before that settles, and its frames then cost about twice
/// what the game's code costs. So a first cinema is warmed up and timed as it comes (the "cold" figures), and the
/// headline figures come from a second one, built once the runtime has optimised the code.
/// </para>
/// </summary>
public static class CinemaBench
{
    /// <summary>The measured window of the headline figures.</summary>
    public const int MeasuredFrames = 1200;

    /// <summary>A longer window after it, about one whole cycle of selling, screening and cleaning, for the bytes alone.</summary>
    public const int CycleFrames = 3600;

    private const string ProbeVariable = "MARQUEE_CINEMA_PROBE";

    /// <summary>Times a first cinema as it comes, then measures a second one; one line of figures.</summary>
    public static string Run()
    {
        long[] cold;
        using (var run = new CinemaRun())
        {
            run.WarmUp();
            cold = new long[MeasuredFrames];
            TimeFrames(run, cold, out _, out _);
        }

        string line;
        using (var run = new CinemaRun())
        {
            run.WarmUp();
            line = Measure(run);
        }

        if (Environment.GetEnvironmentVariable(ProbeVariable) is "1")
            Console.Error.WriteLine(AllocationProbe.Report());
        return string.Create(CultureInfo.InvariantCulture, $"{line}; cold first cinema: p50 {Micros(cold, 0.50):0.0} us p99 {Micros(cold, 0.99):0.0} us max {Micros(cold, 1.0):0.0} us");
    }

    private static string Measure(CinemaRun run)
    {
        var tally = run.Tally;
        var warmTally = tally.Summary();
        var tickets = tally.TicketsSold;
        var snacks = tally.SnacksSold;
        var screenings = tally.Screenings;

        var ticks = new long[MeasuredFrames];
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        TimeFrames(run, ticks, out var visitorFrames, out var peakVisitors);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        collections = GC.CollectionCount(0) - collections;
        var measured = $"{tally.TicketsSold - tickets} tickets, {tally.SnacksSold - snacks} snacks, {tally.Screenings - screenings} screenings";

        tickets = tally.TicketsSold;
        screenings = tally.Screenings;
        var cycleBefore = GC.GetAllocatedBytesForCurrentThread();
        run.Runtime.Run(CycleFrames);
        var cycleBytes = GC.GetAllocatedBytesForCurrentThread() - cycleBefore;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{BenchCinema.RoomCount}x{BenchCinema.SeatsPerRoom} seats, {BenchCinema.CounterCount} counters, {BenchCinema.CrowdSize} pooled visitors, {BenchCinema.CleanerCount} cleaners: " +
            $"{MeasuredFrames} frames p50 {Micros(ticks, 0.50):0.0} us p99 {Micros(ticks, 0.99):0.0} us max {Micros(ticks, 1.0):0.0} us, " +
            $"{(double)bytes / MeasuredFrames:0.#} bytes allocated per frame, {collections} gen0 collections ({measured}; visitors out mean {(double)visitorFrames / MeasuredFrames:0} peak {peakVisitors}); " +
            $"next {CycleFrames} frames {(double)cycleBytes / CycleFrames:0.#} bytes per frame ({tally.TicketsSold - tickets} tickets, {tally.Screenings - screenings} screenings); " +
            $"warm-up {run.WarmupFrames} frames{(run.Settled ? string.Empty : " (never settled)")}: {warmTally}; {run.LogLines} log lines");
    }

    /// <summary>Runs one frame per entry of <paramref name="ticks"/> and leaves their times there sorted; also the visitors out, summed over frames and at their peak.</summary>
    private static void TimeFrames(CinemaRun run, long[] ticks, out long visitorFrames, out int peakVisitors)
    {
        visitorFrames = 0;
        peakVisitors = 0;
        for (var f = 0; f < ticks.Length; f++)
        {
            var start = Stopwatch.GetTimestamp();
            run.Runtime.Step();
            ticks[f] = Stopwatch.GetTimestamp() - start;
            var active = CinemaTally.ActiveVisitors;
            visitorFrames += active;
            peakVisitors = Math.Max(peakVisitors, active);
        }

        Array.Sort(ticks);
    }

    private static double Micros(long[] sorted, double quantile)
    {
        var index = Math.Clamp((int)Math.Ceiling(quantile * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1_000_000.0 / Stopwatch.Frequency;
    }
}
