using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Core.Pooling;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;

namespace Marquee.Bench.Cinema;

/// <summary>Managed bytes of each operation of the cinema's steady state, weighed one at a time on a warmed cinema.</summary>
internal readonly record struct OperationWeights(long DeskCoinUnit, long CounterCoinUnit, long ItemOut, long ItemIn, long FilmToCarrier, long Screening, long VisitorCycle)
{
    /// <summary>Weighed runs of each operation, after a first one that is not weighed.</summary>
    private const int Repeats = 4;

    /// <summary>Frames after each run that let its flight end and the item go back to its pool, as between two in play.</summary>
    private const int FlightFrames = 30;

    /// <summary>Frames after a screening is started that let it end before the next.</summary>
    private const int ScreeningFrames = 360;

    /// <summary>Bytes of each operation: each run happens alone and ends before the next, as in steady play.</summary>
    public static OperationWeights Weigh(CinemaRun run)
    {
        var cinema = run.Cinema;
        var shelf = cinema.Shelves[0];
        var counter = cinema.Counters[0].Transform.Position;
        var spare = GameObject.Instantiate(cinema.Templates.Carrier);
        spare.Transform.Position = CinemaFixture.CarrierRest;

        // The films weighed stay on the spare carrier: their pool gets them up front, so no film is built while weighing.
        FillPool(cinema.Assets.Film);
        var visitor = cinema.Templates.Visitor;
        return new OperationWeights(
            DeskCoinUnit: Cost(() => cinema.Desk.moneyBatch!.AppendItem(cinema.Desk.Transform)),
            CounterCoinUnit: Cost(() => cinema.Counters[0].moneyBatch!.AppendItem(cinema.Desk.Transform)),

            // The stocker refills the shelf between runs, so there is always a snack to hand out...
            ItemOut: Cost(() => shelf.Pop()?.TweenRemove(counter, false)),

            // ...and a restock first makes room for the item weighed, as a visitor's snack would.
            ItemIn: Cost(() => shelf.Spawn(shelf.Transform), () => shelf.Pop()?.Remove()),
            FilmToCarrier: Cost(() =>
            {
                var film = cinema.Assets.Film.Spawn();
                film.Transform.Position = spare.Transform.Position;
                spare.Append(film);
            }),
            Screening: Cost(cinema.Rooms[0].ShowFilm, settle: ScreeningFrames),
            VisitorCycle: Cost(() => visitor.RemovePoolable(visitor.SpawnPoolable())));
    }

    private static void FillPool(StackableDefinition kind)
    {
        var items = new ModelStackable[Repeats + 1];
        for (var i = 0; i < items.Length; i++)
            items[i] = kind.Spawn();
        foreach (var item in items)
            item.Remove();
    }

    /// <summary>Mean bytes of <paramref name="operation"/> alone, after <paramref name="prepare"/>, with frames run between the runs.</summary>
    private static long Cost(Action operation, Action? prepare = null, int settle = FlightFrames)
    {
        var engine = EngineRuntime.Require();
        prepare?.Invoke();
        operation();
        engine.Run(settle);
        long bytes = 0;
        for (var i = 0; i < Repeats; i++)
        {
            prepare?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            operation();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            engine.Run(settle);
        }

        return bytes / Repeats;
    }
}
