/*
 * Checks the stack a character carries: what it accepts, how items land and settle, how they are
 * taken out again, and how zones are offered the stack or hide it. Append only starts an item's
 * flight, so tests run the host before they look at Count or positions. Weight is counted from
 * Append on, and IsFull changes on landings and extractions.
 */
using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Tests.Commons.Stacking;

public sealed class ModelStackTests : StackingFixture
{
    private readonly StackableDefinition _reel = Kind("Reel");
    private readonly StackableDefinition _popcorn = Kind("Popcorn");

    [Theory]
    [InlineData(3, new int[0], 5, true)]
    [InlineData(3, new[] { 1 }, 2, true)]
    [InlineData(3, new[] { 1 }, 3, false)]
    [InlineData(4, new[] { 2, 2 }, 1, false)]
    public void An_empty_stack_takes_anything_otherwise_the_weight_must_fit(int capacity, int[] held, int incoming, bool expected)
    {
        var stack = Carrier(capacity);
        foreach (var weight in held)
            Load(stack, Kind("w" + weight, weight), 1);

        Assert.Equal(expected, stack.CanAccept(Kind("incoming", incoming)));
    }

    [Fact]
    public void Items_in_flight_count_so_a_third_is_refused_before_the_first_two_land()
    {
        var stack = Carrier(2);
        stack.Append(_reel.Spawn());
        stack.Append(_reel.Spawn());

        // Nothing has landed yet, but the reserved weight already refuses a third item; otherwise
        // quick appends could overfill the stack.
        Assert.Equal(0, stack.Count);
        Assert.Equal(2, stack.TotalWeight);
        Assert.False(stack.CanAccept(_reel));

        Host.RunSeconds(0.4);
        Assert.Equal(2, stack.Count);
        Assert.Equal(0, stack.PendingItems);
        Assert.True(stack.IsFull.Value);
    }

    [Fact]
    public void Landed_items_settle_into_a_column_along_the_anchor_that_sways_when_the_carrier_moves()
    {
        var stack = Carrier(5);
        Load(stack, _reel, 3);
        Host.RunSeconds(2);

        var anchor = stack.anchor!;
        for (var i = 0; i < 3; i++)
            AssertClose(anchor.Position + (Vector3.UnitY * (ItemHeight * i)), stack.Stack[i].Transform.Position);
        Assert.Equal(Vector3.One, stack.Stack[2].Transform.LocalScale);

        // One frame after a jump of two units the column is still catching up, and higher items
        // trail further behind.
        stack.Transform.Parent!.Position += new Vector3(2, 0, 0);
        Host.RunFrames(1);
        var bottomLag = anchor.Position.X - stack.Stack[0].Transform.Position.X;
        var topLag = anchor.Position.X - stack.Stack[2].Transform.Position.X;
        Assert.True(bottomLag < topLag, $"bottom lags {bottomLag}, top {topLag}");
    }

    [Fact]
    public void Taking_a_kind_takes_the_lowest_and_the_items_above_drop_one_slot_at_once()
    {
        var stack = Carrier(5);
        Load(stack, _reel, 1);
        Load(stack, _popcorn, 1);
        Load(stack, _reel, 1);
        Host.RunSeconds(2);
        var bottom = stack.Stack[0];
        var slots = stack.Stack.Select(i => i.Transform.Position).ToArray();

        Assert.True(stack.TryExtract(_reel, out var taken));
        // A single frame is enough: the remaining items take over the lower slots directly instead
        // of sliding there.
        Host.RunFrames(1);

        Assert.Same(bottom, taken);
        Assert.Equal([_popcorn, _reel], stack.Stack.Select(i => i.Definition));
        AssertClose(slots[0], stack.Stack[0].Transform.Position);
        AssertClose(slots[1], stack.Stack[1].Transform.Position);
        // A kind the stack does not hold gives false and a null item.
        Assert.False(stack.TryExtract(Kind("Soda"), out var none));
        Assert.Null(none);
    }

    [Fact]
    public void Any_of_several_kinds_can_be_counted_found_and_taken()
    {
        var stack = Carrier(5);
        Load(stack, _popcorn, 1);
        Load(stack, _reel, 2);
        StackableDefinition[] films = [_reel, Kind("Poster")];

        Assert.Equal(2, stack.CountAny(films));
        Assert.True(stack.ContainsAny(films));
        // Stack[1], the lower reel, is read before ExtractAny runs, because C# evaluates arguments
        // from left to right.
        Assert.Same(stack.Stack[1], stack.ExtractAny(films));
        Assert.Null(stack.ExtractAny([Kind("Soda")]));
        Assert.Equal(2, stack.Count);
    }

    [Fact]
    public void Full_turns_true_only_on_a_landing_that_reaches_capacity_and_false_on_every_extraction()
    {
        var stack = Carrier(2);
        Load(stack, _reel, 2);
        Assert.True(stack.IsFull.Value);

        // A new capacity does not touch the flag, which stays true until the next extraction.
        // Afterwards two items no longer reach the raised capacity, so the second landing leaves
        // it false.
        stack.channelCapacity.NodeLevel!.Value = 2;
        Assert.True(stack.IsFull.Value);

        stack.TryExtract(_reel, out _);
        Assert.False(stack.IsFull.Value);
        Load(stack, _reel, 1);
        Assert.False(stack.IsFull.Value);
    }

    [Fact]
    public void A_capacity_above_the_slots_is_clamped_with_a_warning_naming_the_stack()
    {
        var stack = Carrier(1000, name: "Hauler");

        Assert.Equal(ModelStack.MaxItems, stack.Capacity);
        // The second read checks that the clamp does not warn again, since only a single warning
        // is expected below.
        Assert.Equal(ModelStack.MaxItems, stack.Capacity);
        var warning = Assert.Single(Host.Log.Warnings);
        Assert.Contains("Hauler", warning.ContextPath);
        Assert.Contains("1000", warning.Message);
    }

    [Fact]
    public void A_capacity_exactly_at_the_slots_is_kept_without_a_warning_and_fills_every_slot()
    {
        var stack = Carrier(ModelStack.MaxItems);
        var appended = 0;
        // The bound ends the loop if the stack never refuses, yet lets one item too many through,
        // so that such an error would show.
        while (stack.CanAccept(_reel) && appended <= ModelStack.MaxItems)
        {
            stack.Append(_reel.Spawn());
            appended++;
        }

        Host.RunSeconds(0.4);

        Assert.Equal(ModelStack.MaxItems, stack.Capacity);
        Assert.Equal(ModelStack.MaxItems, stack.Count);
        Assert.True(stack.IsFull.Value);
        Assert.False(stack.CanAccept(_reel));
        Assert.Empty(Host.Log.Warnings);
    }

    [Fact]
    public void Weightless_items_never_overrun_the_slots()
    {
        var stack = Carrier(1);
        var feather = Kind("Feather", 0);
        var appended = 0;
        // Items of weight 0 never use up the capacity of 1, so only the number of slots can end
        // this loop before its bound does.
        while (stack.CanAccept(feather) && appended < 2 * ModelStack.MaxItems)
        {
            stack.Append(feather.Spawn());
            appended++;
        }

        Host.RunSeconds(0.4);
        Assert.Equal(ModelStack.MaxItems, appended);
        Assert.Equal(ModelStack.MaxItems, stack.Count);
    }

    [Fact]
    public void A_stack_is_offered_to_every_zone_it_stands_in_ten_times_a_second_of_real_time()
    {
        var stack = Carrier(5);
        var desk = new GameObject("Desk").AddComponent<StackOwner>();
        var room = new GameObject("Room").AddComponent<StackOwner>();
        var away = new GameObject("Shelf").AddComponent<StackOwner>();
        Zone(desk, nameof(StackOwner.ChannelStack), Vector3.Zero);
        Zone(room, nameof(StackOwner.ChannelStack), new Vector3(0.5f, 0, 0));
        Zone(away, nameof(StackOwner.ChannelStack), new Vector3(10, 0, 0));
        // At quarter speed one real second is 0.25 s of game time, which would allow two or three
        // offers instead of about ten.
        Host.Runtime.Time.TimeScale = 0.25f;
        Host.RunFrames(1);
        var first = desk.Offers;

        Host.RunSeconds(1);

        // At most ten a second; frames of 1/60 s round each wait up to the next frame.
        Assert.Equal(1, first);
        Assert.InRange(desk.Offers - first, 8, 10);
        // The two zones around the carrier are served in the same rounds, while the shelf ten
        // units away gets none.
        Assert.Equal(desk.Offers, room.Offers);
        Assert.Same(stack, room.Last);
        Assert.Equal(0, away.Offers);
    }

    [Fact]
    public void A_hidden_stack_shows_nothing_holds_nothing_and_is_offered_to_nobody()
    {
        var stack = Carrier(5);
        Load(stack, _reel, 2);
        var desk = new GameObject("Desk").AddComponent<StackOwner>();
        Zone(desk, nameof(StackOwner.ChannelStack), Vector3.Zero);
        var booth = new GameObject("Booth");
        booth.AddComponent<BoxCollider>().size = new Vector3(2, 4, 2);
        booth.AddComponent<AreaHideStack>();
        // The hiding zone has to notice the carrier first; the offers made until then are taken as
        // the baseline.
        Host.RunFrames(2);
        var offers = desk.Offers;

        Host.RunSeconds(1);
        Assert.True(stack.Hidden);
        Assert.False(stack.IsHolding.Value);
        // The items stay in the stack while it is hidden; only their visibility and the holding
        // flag change.
        Assert.All(stack.Stack, item => Assert.False(item.Visible.Value));
        Assert.Equal(offers, desk.Offers);

        stack.Transform.Parent!.Position = new Vector3(20, 0, 0);
        Host.RunFrames(2);
        Assert.False(stack.Hidden);
        Assert.True(stack.IsHolding.Value);
        Assert.All(stack.Stack, item => Assert.True(item.Visible.Value));
    }

    [Fact]
    public void Disabling_a_hiding_zone_shows_the_stacks_it_hid()
    {
        var stack = Carrier(5);
        Load(stack, _reel, 1);
        var booth = new GameObject("Booth");
        booth.AddComponent<BoxCollider>().size = new Vector3(2, 4, 2);
        var area = booth.AddComponent<AreaHideStack>();
        Host.RunFrames(2);
        Assert.True(stack.Hidden);

        area.Enabled = false;

        // No frame runs in between, so disabling the area must release its stacks by itself.
        // Otherwise they would stay hidden, as the area no longer notices them leaving.
        Assert.False(stack.Hidden);
        Assert.Empty(area.Hidden);
    }

    [Fact]
    public void Items_leave_on_a_shrinking_arc_and_go_back_to_their_pool()
    {
        var stack = Carrier(5);
        Load(stack, _reel, 1);
        stack.TryExtract(_reel, out var item);
        var target = new Vector3(5, 0, 0);

        item!.TweenRemove(target, vibrate: false);
        Host.RunSeconds(0.15);
        // An extracted item stays active during its flight and goes back to the pool only on
        // arrival, somewhere between 0.15 s and 0.35 s.
        Assert.True(item.GameObject.ActiveSelf);
        Host.RunSeconds(0.2);

        Assert.False(item.GameObject.ActiveSelf);
        AssertClose(target, item.Transform.Position);
        Assert.Equal(0.5f, item.Transform.LocalScale.X, 3);
        // The pool hands out the very item that was just returned.
        Assert.Same(item, _reel.Spawn());
    }

    [Fact]
    public void Standing_in_zones_with_a_settled_column_allocates_nothing()
    {
        var stack = Carrier(10);
        Load(stack, _reel, 8);
        var desk = new GameObject("Desk").AddComponent<StackOwner>();
        Zone(desk, nameof(StackOwner.ChannelStack), Vector3.Zero);
        // Landing and settling come first, so that only the steady state is measured.
        Host.RunSeconds(1);

        Assert.Equal(0, AllocatedOver(120));
        // Shows that offers were really being made, so the zero does not come from an idle stack.
        Assert.True(desk.Offers > 10);
    }

    /// <summary>
    /// Allows a hundredth of a unit, because settling and tweening end close to the target rather
    /// than exactly on it.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
