/*
 * Drives a shelf source that puts items into its batch, and checks its timing, its capacity and
 * how it reacts to being built, muted or destroyed. Source wires the shelf while its object is
 * inactive and then activates it. Each test raises _building to 1 to start production and sets
 * _speed to pick a row of the level table. xUnit makes a new instance per test, so levels set on
 * the two nodes do not carry over.
 */
using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Stacking;

public sealed class SourceTests : StackingFixture
{
    private readonly StackableDefinition _reel = Kind("Reel");
    private readonly ProgressionNode _building = new() { name = "shelf", guid = "shelf" };
    private readonly ProgressionNode _speed = new() { name = "shelf speed", guid = "shelf speed" };

    [Fact]
    public void A_source_yields_one_item_per_cooldown_until_full_and_restarts_at_once_when_one_is_taken()
    {
        var source = Source(initialCount: 0);
        _building.NodeLevel.Value = 1;
        var times = new List<double>();
        source.batch!.Amount.AddListener(a => times.Add(Host.Runtime.Time.GameTime), silent: true);

        // Six items at one per 2 s are done by 12 s; the 2 s left over would show a seventh if the
        // capacity did not hold.
        Host.RunSeconds(14);
        Assert.Equal(6, source.batch.Amount.Value);
        Assert.False(source.IsWork.Value);
        Assert.Equal([2, 4, 6, 8, 10, 12], times.Select(t => Math.Round(t)));

        times.Clear();
        source.batch.Pop()!.Remove();
        // The pop itself is recorded as the first change and the refill as the second, so the gap
        // between them is one full cooldown counted from the pop.
        Host.RunSeconds(2.1);
        Assert.Equal(6, source.batch.Amount.Value);
        Assert.Equal(2, times.Count);
        Assert.InRange(times[1] - times[0], 1.95, 2.05);
    }

    [Fact]
    public void The_channel_level_sets_the_capacity_at_once_and_a_lower_maximum_stops_production()
    {
        var source = Source(initialCount: 0);
        _building.NodeLevel.Value = 1;
        Assert.Equal(6, source.batch!.Capacity.Value);

        _speed.NodeLevel.Value = 2;
        Assert.Equal(10, source.batch.Capacity.Value);
        Host.RunSeconds(3.1);
        Assert.Equal(3, source.batch.Amount.Value);

        _speed.NodeLevel.Value = 3;
        // Level 3 allows only 2 items while 3 are already there: the surplus stays, and two
        // cooldowns pass without a new one.
        Host.RunSeconds(2);
        Assert.Equal(2, source.batch.Capacity.Value);
        Assert.Equal(3, source.batch.Amount.Value);
        Assert.False(source.IsWork.Value);
    }

    [Fact]
    public void An_unbuilt_source_waits_and_its_initial_items_appear_the_moment_it_is_built()
    {
        var source = Source(initialCount: 3);
        Host.RunSeconds(5);
        Assert.Equal(0, source.batch!.Amount.Value);
        Assert.False(source.IsWork.Value);

        _building.NodeLevel.Value = 1;
        // No frame runs between the level change and this check, so the items must be added by the
        // level's listeners themselves.
        Assert.Equal(3, source.batch.Amount.Value);
        // The count is used up on the first build, which is why level 2 below adds no second
        // helping.
        Assert.Equal(0, source.initialCount);

        _building.NodeLevel.Value = 2;
        Assert.Equal(3, source.batch.Amount.Value);
    }

    [Fact]
    public void A_muted_source_stops_where_it_is_and_keeps_showing_work()
    {
        var source = Source(initialCount: 0);
        _building.NodeLevel.Value = 1;
        // One second is half of the 2 s cooldown, so nothing has been made yet.
        Host.RunSeconds(1);
        Assert.True(source.IsWork.Value);

        source.Muted = true;
        Host.RunSeconds(5);
        Assert.Equal(0, source.batch!.Amount.Value);
        Assert.True(source.IsWork.Value);

        source.Muted = false;
        // The second before muting still counts: 1 + 1.1 s passes the 2 s cooldown, whereas a
        // cooldown begun afresh would have given nothing yet.
        Host.RunSeconds(1.1);
        Assert.Equal(1, source.batch.Amount.Value);
    }

    [Fact]
    public void A_source_gone_with_its_scene_no_longer_follows_its_nodes()
    {
        var source = Source(initialCount: 2);
        var batch = source.batch!;
        GameObject.Destroy(source.GameObject);
        Host.RunFrames(1);

        _building.NodeLevel.Value = 1;
        _speed.NodeLevel.Value = 2;

        // A source still listening would have put its 2 initial items here when the building
        // reached level 1.
        Assert.Equal(0, batch.Amount.Value);
    }

    [Fact]
    public void A_showcase_gives_its_shelf_a_fixed_capacity_and_joins_the_showcases()
    {
        var go = new GameObject("Snack shelf");
        go.SetActive(false);
        var batch = go.AddComponent<ModelStackableBatch>();
        var showcase = go.AddComponent<ModelShowcase>();
        showcase.node = _building;
        showcase.batch = batch;
        showcase.capacity = 8;
        go.SetActive(true);

        Assert.Equal(8, batch.Capacity.Value);
        Assert.Contains(showcase, ModelShowcase.Filter);
        go.SetActive(false);
        Assert.DoesNotContain(showcase, ModelShowcase.Filter);
    }

    private ModelStackableSource Source(int initialCount)
    {
        var go = new GameObject("Film shelf");
        go.SetActive(false);
        var batch = go.AddComponent<ModelStackableBatch>();
        batch.definition = _reel;
        batch.anchor = go.Transform;
        var spawn = new GameObject("Spawn", go.Transform);
        spawn.Transform.LocalPosition = new Vector3(0, 2, 0);
        var source = go.AddComponent<ModelStackableSource>();
        source.node = _building;
        // Rows are picked by the level of _speed: level 2 gives 10 items at 1 s each, level 3 only
        // 2. The first two rows are equal, so tests that leave _speed alone get 6 items at 2 s.
        source.channel = new ProgressionChannel<StackableSourceLevel>(_speed,
        [
            new() { maxAmount = 6, cooldown = 2 },
            new() { maxAmount = 6, cooldown = 2 },
            new() { maxAmount = 10, cooldown = 1 },
            new() { maxAmount = 2, cooldown = 1 },
        ]);
        source.spawnPoint = spawn.Transform;
        source.batch = batch;
        source.initialCount = initialCount;
        go.SetActive(true);
        return source;
    }
}
