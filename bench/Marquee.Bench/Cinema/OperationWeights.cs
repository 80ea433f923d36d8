using System.Numerics;
using Marquee.Commons.Stacking;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Core.Pooling;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Tweens;

namespace Marquee.Bench.Cinema;

/// <summary>Managed bytes of each operation that allocates in the cinema's steady state, weighed on a warmed cinema.</summary>
internal readonly record struct OperationWeights(long DeskCoinUnit, long CounterCoinUnit, long SnackOut, long Restock, long FilmToCarrier, long Screening, long VisitorCycle)
{
    /// <summary>Runs of each weighed operation; the shelf has room for this many pops and restocks after the first.</summary>
    private const int Repeats = 4;

    /// <summary>Frames that let an item's removal flight end and the item go back to its pool.</summary>
    private const int FlightFrames = 30;

    /// <summary>Room made in the engine's tween list before weighing.</summary>
    private const int SpareTweens = 1024;

    /// <summary>Bytes of each allocating operation, run on the warmed cinema once to settle, then a few times to measure.</summary>
    public static OperationWeights Weigh(CinemaRun run)
    {
        var cinema = run.Cinema;
        var shelf = cinema.Shelves[0];
        var counter = cinema.Counters[0].Transform.Position;
        var spare = GameObject.Instantiate(cinema.Templates.Carrier);
        spare.Transform.Position = CinemaFixture.CarrierRest;

        // The weighed restocks and snacks move the shelf by hand: room for the restocks, then used items to hand out.
        cinema.Stocker.Enabled = false;
        for (var i = 0; i <= Repeats; i++)
            shelf.Pop()!.TweenRemove(counter, false);
        FillPool(cinema.Assets.Film, counter);
        FillPool(cinema.Assets.Popcorn, counter);
        GrowTweenList(run);
        var restock = Cost(() => shelf.Spawn(shelf.Transform));
        var snackOut = Cost(() => shelf.Pop()!.TweenRemove(counter, false));

        var visitor = cinema.Templates.Visitor;
        return new OperationWeights(
            DeskCoinUnit: Cost(() => cinema.Desk.moneyBatch!.AppendItem(cinema.Desk.Transform)),
            CounterCoinUnit: Cost(() => cinema.Counters[0].moneyBatch!.AppendItem(cinema.Desk.Transform)),
            SnackOut: snackOut,
            Restock: restock,
            FilmToCarrier: Cost(() =>
            {
                var film = cinema.Assets.Film.Spawn();
                film.Transform.Position = spare.Transform.Position;
                spare.Append(film);
            }),
            Screening: Cost(() => cinema.Rooms[0].ShowFilm().Forget()),
            VisitorCycle: Cost(() => visitor.RemovePoolable(visitor.SpawnPoolable())));
    }

    /// <summary>Lets the engine's list of running tweens grow once now, so its growth is not weighed with the first operations.</summary>
    private static void GrowTweenList(CinemaRun run)
    {
        var idle = new Tween[SpareTweens];
        for (var i = 0; i < idle.Length; i++)
            idle[i] = Tweening.To(1f, Idle);
        foreach (var tween in idle)
            tween.Kill();
        run.Runtime.Step();
    }

    private static void Idle(float _)
    {
    }

    /// <summary>
    /// Puts enough used items of <paramref name="kind"/> back in its pool that the weighed runs build none: each flies
    /// off once first, as the game's items have by now, so its flight's cached delegates are made already.
    /// </summary>
    private static void FillPool(StackableDefinition kind, Vector3 to)
    {
        var items = new ModelStackable[Repeats + 1];
        for (var i = 0; i < items.Length; i++)
            items[i] = kind.Spawn();
        foreach (var item in items)
            item.TweenRemove(to, false);
        EngineRuntime.Require().Run(FlightFrames);
    }

    /// <summary>Mean bytes of <paramref name="operation"/> over a few runs after a first one, so a list growing once does not count.</summary>
    private static long Cost(Action operation)
    {
        operation();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Repeats; i++)
            operation();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Repeats;
    }
}
