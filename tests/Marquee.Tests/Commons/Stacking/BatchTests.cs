/*
 * Exercises a stackable batch: how it lays items out in cells, how its label and flags follow
 * amount and capacity, and how items move between it, characters and the pool. A test builds a
 * tray with the Batch helper, changes it directly or through characters standing in its zones, and
 * then runs the simulated host. Amounts and labels change at once, while positions settle only
 * after host time has passed, so position checks come after a run of 0.4 s. Characters are filled
 * far away at z = 20 and then moved, so that loading them never touches the tray.
 */
using System.Numerics;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Stacking;

public sealed class BatchTests : StackingFixture
{
    private readonly StackableDefinition _reel = Kind("Reel");
    private readonly StackableDefinition _popcorn = Kind("Popcorn");

    /// <summary>
    /// The first number of the table counts cells along z, the second rows along x, both centred on
    /// the anchor. With (3, 1), index 4 is layer 4 / 3 = 1 and place 4 % 3 = 1, the middle of
    /// three, hence (0, 1, 0). A table of (0, 0) acts as one cell per layer, so index 3 sits at
    /// height 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, -0.5f, 0f, -0.5f)]
    [InlineData(2, 2, 1, -0.5f, 0f, 0.5f)]
    [InlineData(2, 2, 2, 0.5f, 0f, -0.5f)]
    [InlineData(2, 2, 3, 0.5f, 0f, 0.5f)]
    [InlineData(2, 2, 4, -0.5f, 1f, -0.5f)]
    [InlineData(3, 1, 2, 0f, 0f, 1f)]
    [InlineData(3, 1, 4, 0f, 1f, 0f)]
    [InlineData(0, 0, 3, 0f, 3f, 0f)]
    public void Cells_fill_a_row_along_z_then_rows_along_x_then_layers_upward(int x, int y, int index, float ex, float ey, float ez)
    {
        var batch = Batch(_reel, 4, Vector3.Zero);
        batch.table = (x, y);

        Assert.Equal(new Vector3(ex, ey, ez), batch.GridPos(index));
    }

    [Fact]
    public void A_new_batch_reads_zero_of_zero_full_and_empty_until_its_owner_sets_a_capacity()
    {
        // Built without the Batch helper, which would set a capacity. With 0 of 0 the batch is
        // full and empty at the same time.
        var batch = new GameObject("Tray").AddComponent<ModelStackableBatch>();
        Assert.Equal("0/0", batch.Label.Value);
        Assert.True(batch.IsFull.Value);
        Assert.True(batch.IsEmpty.Value);

        // The listener is attached before the capacity changes, so the count of 1 shows that a new
        // capacity alone bounces the batch, with no item added.
        var bounces = 0;
        batch.Bounce.AddListener(() => bounces++);
        batch.Capacity.Value = 4;
        Assert.Equal("0/4", batch.Label.Value);
        Assert.False(batch.IsFull.Value);
        Assert.Equal(1, bounces);
    }

    [Fact]
    public void The_label_follows_amount_and_capacity_through_capacity_changes_both_ways()
    {
        var batch = Batch(_reel, 4, Vector3.Zero);
        var spawn = new GameObject("Spawn");
        batch.Spawn(spawn.Transform);
        batch.Spawn(spawn.Transform);
        Assert.Equal("2/4", batch.Label.Value);

        batch.Capacity.Value = 6;
        Assert.Equal("2/6", batch.Label.Value);
        batch.Pop();
        Assert.Equal("1/6", batch.Label.Value);
        // Lowering the capacity to the one item left makes the batch full without any item moving;
        // raising it again opens room for the next spawn.
        batch.Capacity.Value = 1;
        Assert.Equal("1/1", batch.Label.Value);
        Assert.True(batch.IsFull.Value);
        batch.Capacity.Value = 4;
        batch.Spawn(spawn.Transform);
        Assert.Equal("2/4", batch.Label.Value);
    }

    [Fact]
    public void Spawned_items_count_at_once_and_fly_to_their_cells_of_a_turned_anchor()
    {
        var batch = Batch(_reel, 4, new Vector3(10, 0, 0));
        batch.Anchor.Rotation = MathX.Euler(0, 90, 0);
        var spawn = new GameObject("Spawn");

        // Spawn does not stop at the capacity: the fifth item goes into a batch of four and the
        // label reads 5/4. The full flag is expected to be false here, so a false flag does not
        // prove that there is room left.
        for (var i = 0; i < 5; i++)
            batch.Spawn(spawn.Transform);
        Assert.Equal(5, batch.Amount.Value);
        Assert.Equal("5/4", batch.Label.Value);
        Assert.False(batch.IsFull.Value);
        Host.RunSeconds(0.4);

        // Content runs from the top item down. Reversing it puts the lowest item first, so that i
        // matches the cell index given to GridPos.
        var items = batch.Content.Reverse().ToArray();
        for (var i = 0; i < items.Length; i++)
        {
            // GridPos is local to the anchor, so the cell is first turned by the anchor's rotation
            // and then moved by its position.
            var expected = batch.Anchor.Position + Vector3.Transform(batch.GridPos(i), batch.Anchor.Rotation);
            Assert.True(Vector3.Distance(expected, items[i].Transform.Position) < 1e-3f, $"item {i} at {items[i].Transform.Position}, cell {expected}");
            // Subtracting the anchor's 90 degrees leaves the item's own twist, which must lie from
            // -5 to 4 degrees; the extra 0.01 absorbs rounding.
            var twist = MathX.ToEuler(items[i].Transform.Rotation).Y - 90f;
            Assert.InRange(twist, -5.01f, 4.01f);
        }
    }

    [Fact]
    public void Popping_then_pushing_reuses_the_freed_top_cell_and_an_empty_pop_gives_nothing()
    {
        var batch = Batch(_reel, 4, Vector3.Zero);
        var spawn = new GameObject("Spawn").Transform;
        batch.Spawn(spawn);
        batch.Spawn(spawn);
        Host.RunSeconds(0.4);
        var top = batch.Content.Peek().Transform.Position;

        var item = batch.Pop()!;
        // Moved well off its cell, so the later match with the recorded top position can come only
        // from Push flying it back.
        item.Transform.Position = new Vector3(5, 5, 5);
        batch.Push(item, vibrate: false);
        Host.RunSeconds(0.4);

        Assert.Equal(top, item.Transform.Position);
        batch.Clear();
        Assert.Null(batch.Pop());
        Assert.Equal(0, batch.Amount.Value);
        Assert.True(batch.IsEmpty.Value);
        Assert.False(item.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_item_taken_on_in_mid_flight_leaves_for_good_and_the_next_push_flies_on_its_own()
    {
        var batch = Batch(_reel, 4, Vector3.Zero);
        var spawn = new GameObject("Spawn").Transform;
        // Starting six units away keeps the item in flight at 0.1 s, when it is popped and sent
        // elsewhere.
        spawn.Position = new Vector3(0, 0, -6);
        batch.Spawn(spawn);
        Host.RunSeconds(0.1);
        var first = batch.Pop()!;
        var away = new Vector3(8, 0, 0);
        first.TweenRemove(away, vibrate: false);
        batch.Spawn(spawn);
        var second = batch.Content.Peek();
        // Had the first item gone back to the pool already, Spawn could have handed out the same
        // object and the two flights would be mixed up.
        Assert.NotSame(first, second);

        Host.RunSeconds(0.4);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(away, first.Transform.Position) < 1e-2f);
        Assert.True(second.GameObject.ActiveSelf);
        // Popping the first item emptied the batch, so the second one belongs in cell 0, not cell
        // 1.
        Assert.Equal(batch.GridPos(0), second.Transform.Position);
    }

    [Fact]
    public void A_character_in_the_take_zone_loads_one_item_per_offer_while_it_has_room()
    {
        var batch = Batch(_reel, 6, Vector3.Zero);
        for (var i = 0; i < 6; i++)
            batch.Spawn(batch.Anchor);
        // This spot is the centre of the take zone that the helper places at z = -2.
        var stack = Carrier(4, new Vector3(0, 0, -2));
        Host.RunFrames(1);

        Host.RunSeconds(0.35);
        // After 0.35 s three or four of the six items are gone, which shows they leave one by one.
        // The carrier then stops at its limit of 4, leaving 6 - 4 = 2.
        Assert.InRange(batch.Amount.Value, 2, 3);
        Host.RunSeconds(2);

        Assert.Equal(2, batch.Amount.Value);
        Assert.Equal(4, stack.Count);
        Assert.True(stack.IsFull.Value);
    }

    [Fact]
    public void A_character_in_the_put_zone_unloads_only_the_batch_kind_up_to_capacity()
    {
        var batch = Batch(_reel, 2, Vector3.Zero);
        var stack = Carrier(6, new Vector3(0, 0, 20));
        Load(stack, _popcorn, 1);
        Load(stack, _reel, 3);
        // The stack sits on a child of the character, so the parent is moved to carry both into
        // the put zone.
        stack.Transform.Parent!.Position = new Vector3(0, 0, 2);

        Host.RunSeconds(2);

        Assert.Equal(2, batch.Amount.Value);
        Assert.True(batch.IsFull.Value);
        // Two of the three reels fill the tray. The popcorn, loaded first and not of the tray's
        // kind, stays at the bottom under the last reel.
        Assert.Equal([_popcorn, _reel], stack.Stack.Select(i => i.Definition));
    }

    [Fact]
    public void A_batch_of_capacity_zero_takes_nothing_from_characters_but_owners_can_fill_it()
    {
        var batch = Batch(_reel, 0, Vector3.Zero);
        var stack = Carrier(6, new Vector3(0, 0, 20));
        Load(stack, _reel, 2);
        stack.Transform.Parent!.Position = new Vector3(0, 0, 2);
        Host.RunSeconds(1);
        Assert.Equal(0, batch.Amount.Value);

        // The same capacity of 0 that turned the character away does not hold back a direct Spawn.
        batch.Spawn(batch.Anchor);
        Assert.Equal(1, batch.Amount.Value);
        Assert.Equal(2, stack.Count);
    }

    [Fact]
    public void Standing_in_both_zones_takes_and_puts_in_the_same_offer()
    {
        var batch = Batch(_reel, 4, Vector3.Zero);
        batch.Spawn(batch.Anchor);
        batch.Spawn(batch.Anchor);
        var stack = Carrier(6, new Vector3(0, 0, 20));
        Load(stack, _reel, 1);
        Host.RunSeconds(0.4);
        // These two zones overlap at z = 10, unlike the helper's pair, which lie apart. Keep the
        // take zone created before the put zone, since the expected order of the offers depends on
        // it.
        var pop = Zone(batch, nameof(ModelStackableBatch.ChannelStackPop), new Vector3(0, 0, 10));
        var push = Zone(batch, nameof(ModelStackableBatch.ChannelStackPush), new Vector3(0, 0, 10));
        _ = (pop, push);

        stack.Transform.Parent!.Position = new Vector3(0, 0, 10);
        // Stops at the first offer that takes a reel, while it is still flying: it counts as
        // pending and not yet in Count. The tray goes 2 + 1 - 1 = 2.
        Host.RunUntil(() => stack.PendingItems > 0, "a reel taken");

        // The put zone is the newer one, so it is offered first: one reel goes in, then one comes out.
        Assert.Equal(2, batch.Amount.Value);
        Assert.Equal(0, stack.Count);
        Assert.Equal(1, stack.PendingItems);
    }

    [Fact]
    public void A_destroyed_batch_gives_its_items_back_to_their_pool()
    {
        var batch = Batch(_reel, 4, Vector3.Zero);
        batch.Spawn(batch.Anchor);
        var item = batch.Content.Peek();

        GameObject.Destroy(batch.GameObject);
        Host.RunFrames(1);

        Assert.False(item.GameObject.ActiveSelf);
        // Being inactive would not prove that the item was returned; getting the same object from
        // the next Spawn does.
        Assert.Same(item, _reel.Spawn());
    }

    /// <summary>A batch at <paramref name="position"/>: take zone in front (−z), put zone behind (+z).</summary>
    private static ModelStackableBatch Batch(StackableDefinition kind, int capacity, Vector3 position)
    {
        var go = new GameObject(kind.name + " tray");
        go.Transform.Position = position;
        // The anchor is a child of its own, so a test can turn the grid without turning the tray.
        var anchor = new GameObject("Grid", go.Transform);
        var batch = go.AddComponent<ModelStackableBatch>();
        batch.definition = kind;
        batch.anchor = anchor.Transform;
        batch.Capacity.Value = capacity;
        Zone(batch, nameof(ModelStackableBatch.ChannelStackPop), position + new Vector3(0, 0, -2));
        Zone(batch, nameof(ModelStackableBatch.ChannelStackPush), position + new Vector3(0, 0, 2));
        return batch;
    }
}
