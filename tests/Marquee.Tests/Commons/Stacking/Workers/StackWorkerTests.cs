/*
 * Follows hired workers between collecting from supplies, delivering to shelves and scrapping what
 * no shelf wants. WorkerScene lays out the floor, the bin and the templates; a test adds supplies
 * and shelves, starts a worker by hand, runs frames and then reads the worker's state, load and
 * target. The state object tells what was chosen: SWorkerCollect holds the source, SWorkerDeliver
 * the current shelf. Supplies are muted, so stock changes only through the test and the worker.
 */
using System.Numerics;
using Marquee.Commons.Stacking.Workers;
using Marquee.Content.Templates.Production;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;

namespace Marquee.Tests.Commons.Stacking.Workers;

public sealed class StackWorkerTests
{
    private static readonly Vector3 High = new(8f, 0f, 4f);
    private static readonly Vector3 Low = new(8f, 0f, -3f);

    [Fact]
    public void A_loaded_worker_serves_the_higher_priority_shelf_waits_its_patience_there_once_full_and_then_serves_the_lower()
    {
        // Four planks fill two shelves of 2 exactly, so the worker still holds 2 when the high
        // shelf is full and has to move on to the low one.
        using var scene = new WorkerScene(new ProductionTuning { shelfCapacity = 2, crewCapacity = 4 });
        var high = scene.Shelf(scene.Timber, 3, High).batch!;
        var low = scene.Shelf(scene.Timber, 1, Low).batch!;
        var worker = scene.Worker();
        scene.Load(worker, scene.Timber, 4);
        scene.Host.RunSeconds(0.4);
        var deliver = Assert.IsType<SWorkerDeliver>(worker.State);
        Assert.Equal(high, deliver.Current!.Batch);

        scene.Host.RunUntil(() => high.IsFull.Value, "the high shelf full", 60 * 20);
        var full = scene.Host.Runtime.Time.GameTime;
        scene.Host.RunUntil(() => low.Amount.Value > 0, "the low shelf served", 60 * 30);
        // The wait is measured from the moment the high shelf filled; the 6 s on top of the
        // patience leave room for the walk and the first plank put down.
        Assert.InRange(scene.Host.Runtime.Time.GameTime - full, scene.Assets.Tuning.crewPatience, scene.Assets.Tuning.crewPatience + 6);
        scene.Host.RunUntil(() => worker.Load == 0, "the rest put on the low shelf", 60 * 10);
        Assert.Equal((2, 2), (high.Amount.Value, low.Amount.Value));
        // Converting the entries to text makes a failure print the warnings or errors themselves.
        Assert.Empty(scene.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void A_worker_that_may_carry_nothing_the_shelves_want_never_chooses_a_source_and_idles_one_unit_from_its_chill_point()
    {
        using var scene = new WorkerScene();
        scene.Supply(new Vector3(-8f, 0f, 0f), 6);
        scene.Shelf(scene.Timber, 1, High);
        // The supply and the shelf both deal in timber, but this worker may carry only paint, so
        // no source qualifies.
        var worker = scene.Worker([scene.Paint]);
        scene.Host.RunSeconds(10);

        var collect = Assert.IsType<SWorkerCollect>(worker.State);
        Assert.Null(collect.Source);
        Assert.Equal(0, worker.Load);
        Assert.Equal(1f, collect.ChillOffset.Length(), 3);
        // The worker has to stand near its own spot on the circle around the chill point, not
        // merely near the point itself.
        Assert.True(Helper.WithinRadius(worker.Transform.Position, WorkerScene.ChillAt + collect.ChillOffset, 0.5f));
    }

    /// <summary>
    /// The worker lifts 6, and the source it passed over gets 2 more items after the choice. A
    /// source of 9 covers the load and is kept when the other grows from 4 to 6. A source of 5 does
    /// not, so the worker turns to the other once that holds 6.
    /// </summary>
    [Theory]
    [InlineData(4, 9, 1, true)]
    [InlineData(9, 4, 0, true)]
    [InlineData(4, 5, 1, false)]
    public void A_worker_heads_for_the_fuller_source_and_keeps_it_only_while_it_can_fill_the_worker(int first, int second, int chosen, bool kept)
    {
        using var scene = new WorkerScene(new ProductionTuning { crewCapacity = 6 });
        var sources = new[] { scene.Supply(new Vector3(-8f, 0f, 4f), first), scene.Supply(new Vector3(-8f, 0f, -3f), second) };
        scene.Shelf(scene.Timber, 1, High);
        var worker = scene.Worker();
        // The worker gets one frame to choose; it has had no time to reach a source, so the stocks
        // are still those given.
        scene.Host.RunFrames(1);
        var collect = Assert.IsType<SWorkerCollect>(worker.State);
        Assert.Same(sources[chosen].batch, collect.Source!.Batch);

        // A source that can fill the worker is kept; one that cannot is chosen again each frame, so it is always the fuller.
        var seen = collect.Source;
        sources[1 - chosen].batch!.Spawn(sources[1 - chosen].batch!.Anchor);
        sources[1 - chosen].batch!.Spawn(sources[1 - chosen].batch!.Anchor);
        scene.Host.RunFrames(1);
        if (kept)
            Assert.Same(seen, collect.Source);
        else
            Assert.Same(sources[1 - chosen].batch, collect.Source!.Batch);
    }

    [Fact]
    public void A_worker_whose_source_empties_goes_to_deliver_with_what_it_holds()
    {
        using var scene = new WorkerScene();
        var source = scene.Supply(new Vector3(-8f, 0f, 0f), 2);
        var shelf = scene.Shelf(scene.Timber, 1, High).batch!;
        var worker = scene.Worker();
        scene.Host.RunUntil(() => worker.State is SWorkerDeliver, "the worker sets off to deliver", 60 * 20);
        Assert.Equal(2, worker.Load);
        Assert.Equal(0, source.batch!.Amount.Value);
        // Both planks reach the shelf, so leaving the emptied source loses nothing of the load.
        scene.Host.RunUntil(() => shelf.Amount.Value == 2, "both planks on the shelf", 60 * 20);
    }

    [Fact]
    public void A_load_nobody_wants_is_scrapped_at_the_bin_and_the_worker_goes_back_to_collecting()
    {
        using var scene = new WorkerScene();
        scene.Host.RunSeconds(6);
        var worker = scene.Worker();
        // No shelf is placed in this test, so nobody wants the paint and the bin's pad becomes the
        // target.
        scene.Load(worker, scene.Paint, 3);
        scene.Host.RunSeconds(0.4);
        Assert.IsType<SWorkerDeliver>(worker.State);
        Assert.Equal(scene.RecycleAt, worker.Target);

        scene.Host.RunUntil(() => worker.Load == 0, "the paint scrapped", 60 * 20);
        // The load reaches zero first; the change of state is looked for one frame later.
        scene.Host.RunFrames(1);
        Assert.IsType<SWorkerCollect>(worker.State);
        scene.Host.RunSeconds(1);
        var pool = scene.Host.Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Paint>")!.Transform;
        // Exactly three children, none active, means that every paint item came back and that no
        // extra one was made.
        Assert.Equal(3, pool.ChildCount);
        Assert.All(Enumerable.Range(0, pool.ChildCount), i => Assert.False(pool.GetChild(i).GameObject.ActiveSelf));
    }

    [Fact]
    public void A_kind_heavier_than_the_worker_can_lift_is_never_needed_of_it()
    {
        using var scene = new WorkerScene(new ProductionTuning { crewCapacity = 2 });
        // One plank weighs 3 and the worker lifts 2, so not even a single one fits and the stocked
        // supply is passed over.
        scene.Timber.weight = 3;
        scene.Supply(new Vector3(-8f, 0f, 0f), 4);
        scene.Shelf(scene.Timber, 1, High);
        var worker = scene.Worker();
        scene.Host.RunSeconds(3);

        Assert.Null(Assert.IsType<SWorkerCollect>(worker.State).Source);
        Assert.Equal(0, worker.Load);
    }

    [Fact]
    public void The_crew_room_hires_up_to_its_level_and_sends_nobody_home_when_the_level_falls()
    {
        using var scene = new WorkerScene(new ProductionTuning { crewSize = 1 });
        var room = WorkerScene.Place(scene.Templates.CrewRoom(new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, -8f)), new Vector3(0f, 0f, 8f));
        // The first worker is there as soon as the room is placed, before any frame runs; the
        // hires below likewise happen within the level change.
        Assert.Single(room.Current);

        scene.Assets.Crew.NodeLevel.Value = 3;
        Assert.Equal(3, room.Current.Count);
        scene.Assets.Crew.NodeLevel.Value = 1;
        // The level caps hiring only: falling from 3 to 1 leaves the three workers in place and
        // still collecting.
        Assert.Equal(3, room.Current.Count);
        Assert.All(room.Current, w => Assert.IsType<SWorkerCollect>(w.State));
    }
}
