using System.Globalization;
using System.Text;

namespace Marquee.Bench.Cinema;

/// <summary>
/// Where steady-state bytes would come from. The measured window is replayed (same seed, same frames) while the
/// operations that used to allocate are counted; each is then run alone on the warmed cinema to weigh it, so a
/// regression shows up with its source next to the measured figure.
/// </summary>
internal static class AllocationProbe
{
    private const int Window = CinemaBench.MeasuredFrames + CinemaBench.CycleFrames;

    public static string Report()
    {
        var text = new StringBuilder();
        long measured;
        (string Source, Func<OperationWeights, long> Each, int Count)[] rows;
        OperationWeights weights;
        using (var run = new CinemaRun())
        {
            run.WarmUp();
            var events = new ProbeEvents(run);
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Runtime.Run(Window);
            measured = GC.GetAllocatedBytesForCurrentThread() - before;

            // Counted now: weighing runs frames of its own.
            rows =
            [
                ("desk coin pile: one unit paid, its amount text (NumberLabels)", w => w.DeskCoinUnit, events.DeskCoinUnits),
                ("counter coin pile: the same", w => w.CounterCoinUnit, events.CounterCoinUnits),
                ("snack handed out: pooled flight out (ModelStackable.TweenRemove) and the shelf's text (FractionLabels)", w => w.ItemOut, events.Snacks),
                ("shelf restocked: pooled push flight (BatchPush) and the shelf's text", w => w.ItemIn, events.Restocks),
                ("film put on a carrier (bench projectionist): pooled landing flight (StackLanding)", w => w.FilmToCarrier, events.FilmsHanded),
                ("film loaded into a room's tray: a push as a restock", w => w.ItemIn, events.FilmsLoaded),
                ("screening: its end on a kept callback (Wait.Call) and the tray's film flying out as a snack", w => w.Screening + w.ItemOut, events.Screenings),
                ("visitor out of and back to its pool (per ticket)", w => w.VisitorCycle, events.Tickets),
            ];
            weights = OperationWeights.Weigh(run);
        }

        text.Append(CultureInfo.InvariantCulture, $"cinema allocation probe over {Window} steady frames: {(double)measured / Window:0.00} B/frame measured").AppendLine();
        long explained = 0;
        foreach (var (source, weigh, count) in rows)
        {
            var each = weigh(weights);
            explained += each * count;
            text.Append(CultureInfo.InvariantCulture, $"  {(double)each * count / Window,7:0.00} B/frame  {count,6} x {each,4} B  {source}").AppendLine();
        }

        text.Append(CultureInfo.InvariantCulture, $"  {(double)explained / Window,7:0.00} B/frame explained of {(double)measured / Window:0.00}");
        return text.ToString();
    }
}
