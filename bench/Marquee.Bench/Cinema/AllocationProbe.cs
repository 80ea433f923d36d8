using System.Globalization;
using System.Text;

namespace Marquee.Bench.Cinema;

/// <summary>
/// Where the steady-state bytes come from. The measured window is replayed (same seed, same frames) while the events
/// that allocate are counted; each such operation is then run once more on the warmed cinema to weigh it, and the
/// window is replayed again with the coin piles detached to check the biggest share directly.
/// </summary>
internal static class AllocationProbe
{
    private const int Window = CinemaBench.MeasuredFrames + CinemaBench.CycleFrames;

    public static string Report()
    {
        var text = new StringBuilder();
        long measured;
        ProbeEvents events;
        OperationWeights weights;
        using (var run = new CinemaRun())
        {
            run.WarmUp();
            events = new ProbeEvents(run);
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Runtime.Run(Window);
            measured = GC.GetAllocatedBytesForCurrentThread() - before;
            weights = OperationWeights.Weigh(run);
        }

        long detached;
        using (var run = new CinemaRun())
        {
            run.WarmUp();
            run.Cinema.Desk.moneyBatch = null;
            foreach (var counter in run.Cinema.Counters)
                counter.moneyBatch = null;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Runtime.Run(Window);
            detached = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var rows = new (string Source, long Each, int Count)[]
        {
            ("desk coin pile amount text, Commons/Looting/ModelLootableBatch.cs:185 (int.ToString per unit paid)", weights.DeskCoinUnit, events.DeskCoinUnits),
            ("counter coin pile amount text, same line (none while the amount is below 300: .NET keeps those strings)", weights.CounterCoinUnit, events.CounterCoinUnits),
            ("snack handed out: shelf text ModelStackableBatch.cs:165 + flight Tween ModelStackable.cs:62", weights.SnackOut, events.Snacks),
            ("shelf restocked: BatchPush.cs:43 + its two delegates and Tween :45 + shelf text ModelStackableBatch.cs:165", weights.Restock, events.Restocks),
            ("film put on a carrier (bench projectionist): StackLanding.cs:28 + delegates and Tween :30", weights.FilmToCarrier, events.FilmsHanded),
            ("film loaded into a room's tray: BatchPush as a restock", weights.Restock, events.FilmsLoaded),
            ("screening: GameTask + boxed state machine and delegate GameTaskMethodBuilder.cs:12,37 (ModelMovieRoom.cs:88-91) + tray pop as a snack", weights.Screening + weights.SnackOut, events.Screenings),
            ("visitor out of and back to its pool (per ticket)", weights.VisitorCycle, events.Tickets),
        };

        text.Append(CultureInfo.InvariantCulture, $"cinema allocation probe over {Window} steady frames: {(double)measured / Window:0.0} B/frame measured; ");
        text.Append(CultureInfo.InvariantCulture, $"with the coin piles detached {(double)detached / Window:0.0} B/frame").AppendLine();
        long explained = 0;
        foreach (var (source, each, count) in rows)
        {
            explained += each * count;
            text.Append(CultureInfo.InvariantCulture, $"  {(double)each * count / Window,7:0.00} B/frame  {count,6} x {each,4} B  {source}").AppendLine();
        }

        text.Append(CultureInfo.InvariantCulture, $"  {(double)explained / Window,7:0.00} B/frame explained of {(double)measured / Window:0.00}");
        return text.ToString();
    }
}
