/*
 * Covers progression nodes on their own: upgrading, unlocking through a parent, loading and moving
 * saves, and the labels and progress computed from a level's price. MoneyFixture provides the
 * money, the store and the recorded events and haptic pulses; its Node method gives a node ready
 * to use, while Unloaded leaves Load to the test so that initial or parent levels can be set
 * first. A node has one price per level, so the number of prices is its highest level, and its
 * level is stored under "node_" plus its guid.
 */
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Haptics;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Tests.Commons.Looting;

namespace Marquee.Tests.Commons.Progression;

public sealed class ProgressionNodeTests
{
    [Fact]
    public void An_upgrade_signals_at_the_old_level_then_saves_the_new_one_with_a_heavy_pulse_and_an_event()
    {
        using var game = new MoneyFixture();
        var desk = game.Node("Desk", 10, 20, 30);
        var seen = new List<int>();
        // Reads the level inside the signal, which is what shows that listeners run before the
        // level changes: they see 0 and 1, while the events name the new levels 1 and 2.
        desk.NodeUpgraded.AddListener(() => seen.Add(desk.NodeLevel.Value));

        game.Host.Post(desk.Upgrade);
        game.Host.RunFrames(3);
        game.Host.Post(desk.Upgrade);
        game.Host.RunFrames(1);

        Assert.Equal([0, 1], seen);
        Assert.Equal(2, desk.NodeLevel.Value);
        Assert.Equal(2, game.Preferences.GetInt("node_desk"));
        Assert.Equal(["NodeUpgraded:Desk:1", "NodeUpgraded:Desk:2"], game.Events);
        Assert.Equal([HapticImpulse.Heavy, HapticImpulse.Heavy], game.Pulses);
        // The current level doubles as the index of the next price, so at level 2 the third entry
        // is next.
        Assert.Same(desk.upgrades[2], desk.NextUpgrade);
    }

    [Fact]
    public void A_node_stops_at_its_last_level_silently()
    {
        using var game = new MoneyFixture();
        var desk = game.Node("Desk", 10, 20, 30);
        for (var i = 0; i < 3; i++)
            desk.Upgrade();
        var signals = 0;
        // Attached and cleared only after the three real upgrades, so what is counted belongs to
        // the fourth call alone.
        desk.NodeUpgraded.AddListener(() => signals++);
        game.Sink.Clear();
        game.Pulses.Clear();

        desk.Upgrade();

        Assert.Equal(3, desk.NodeLevel.Value);
        Assert.Null(desk.NextUpgrade);
        Assert.Equal(0, signals);
        Assert.Empty(game.Events);
        Assert.Empty(game.Pulses);
    }

    [Fact]
    public void A_root_with_an_initial_level_is_built_on_first_load_and_keeps_its_level_over_a_restart()
    {
        var preferences = new MemoryPreferences();
        using (var game = new MoneyFixture(preferences))
        {
            var room = game.Unloaded("Room", null, 10, 20);
            // Must be set before Load, which is where a root without a stored level is raised to
            // it.
            room.initialLevel = 1;
            room.Load();
            Assert.Equal(1, room.NodeLevel.Value);
            Assert.Equal(1, preferences.GetInt("node_room"));
            room.Upgrade();
        }

        using var restarted = new MoneyFixture(preferences);
        // This node is created without an initial level, so its 2 can only come from the store.
        Assert.Equal(2, restarted.Node("Room", 10, 20).NodeLevel.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_unlocks_when_its_parent_reaches_the_level_whichever_loads_first(bool childFirst)
    {
        using var game = new MoneyFixture();
        var parent = game.Unloaded("Hall", null, 10, 20, 30);
        var child = game.Unloaded("Bar", parent, 5, 5);
        child.parentLevel = 2;
        child.initialLevel = 1;
        var notified = new List<int>();
        // Listens before any Load so that no notification is missed in either order.
        child.NodeLevel.AddListener(notified.Add, silent: true);
        if (childFirst)
            child.Load();
        parent.Load();
        child.Load();

        parent.Upgrade();
        // The parent is at 1 and the child needs 2, so this call must change nothing; a locked
        // node ignores upgrades.
        child.Upgrade();
        Assert.False(child.IsUnlocked);
        Assert.Equal(0, child.NodeLevel.Value);

        // At parent level 2 the child unlocks and is raised to its initial level 1 without an
        // Upgrade call of its own, and the result is stored.
        parent.Upgrade();
        Assert.True(child.IsUnlocked);
        Assert.Equal(1, child.NodeLevel.Value);
        Assert.Equal(1, game.Preferences.GetInt("node_bar"));
        Assert.Contains(1, notified);

        notified.Clear();
        // The child's level does not change here, yet its listeners are notified again with the
        // same 1, so they must tolerate repeated values.
        parent.Upgrade();
        Assert.Equal([1], notified);
    }

    [Fact]
    public void Nodes_moved_to_other_saves_stand_as_loaded_fresh_from_them_and_leave_the_old_saves_as_they_were()
    {
        using var game = new MoneyFixture();
        var hall = game.Node("Hall", 10, 20, 30);
        var bar = game.Unloaded("Bar", hall, 5, 5);
        bar.initialLevel = 1;
        bar.Load();
        var room = game.Unloaded("Room", null, 10, 20);
        room.initialLevel = 1;
        room.Load();
        // Brings all three nodes to level 2. Bar gets there by unlocking at its initial level 1
        // and one upgrade more, so it must come after the hall.
        hall.Upgrade();
        hall.Upgrade();
        bar.Upgrade();
        room.Upgrade();
        // Only the room has a value waiting under its new key; hall and bar have to start from
        // nothing.
        game.Preferences.SetInt("node_room_again", 2);

        // The child comes first, so its parent still holds the old level when it moves.
        NodeSaves.Move([bar, hall, room], ["bar_again", "hall_again", "room_again"]);

        // If bar were judged against the hall's old level 2, it would count as unlocked and be
        // built at 1. It must see the hall at 0, stay locked and write no key.
        Assert.Equal([0, 0, 2], [hall.NodeLevel.Value, bar.NodeLevel.Value, room.NodeLevel.Value]);
        Assert.False(bar.IsUnlocked);
        Assert.False(game.Preferences.HasKey("node_bar_again"));
        Assert.Equal([2, 2, 2], [game.Preferences.GetInt("node_hall"), game.Preferences.GetInt("node_bar"), game.Preferences.GetInt("node_room")]);

        // The link between the nodes survives the move: the hall's first level unlocks bar again,
        // and the result goes to the new key while the old one keeps its 2.
        hall.Upgrade();
        Assert.Equal(1, bar.NodeLevel.Value);
        Assert.Equal(1, game.Preferences.GetInt("node_bar_again"));
        Assert.Equal(2, game.Preferences.GetInt("node_bar"));
    }

    [Fact]
    public void A_node_with_an_initial_level_moved_to_empty_saves_is_built_there_at_once()
    {
        using var game = new MoneyFixture();
        var room = game.Unloaded("Room", null, 10, 20);
        room.initialLevel = 1;
        room.Load();
        room.Upgrade();

        NodeSaves.Move([room], ["room_again"]);

        // The old level 2 is not carried over; with nothing stored under the new key, the initial
        // level applies as on a first load.
        Assert.Equal(1, room.NodeLevel.Value);
        Assert.Equal(1, game.Preferences.GetInt("node_room_again"));
        Assert.Equal("room_again", room.guid);
        // Each node needs its own new guid, so lists of different length are rejected.
        Assert.Throws<ArgumentException>(() => NodeSaves.Move([room], []));
    }

    [Fact]
    public void A_damaged_negative_level_starts_again_from_zero_with_a_warning()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("node_desk", -4);
        using var game = new MoneyFixture(preferences);
        var desk = game.Node("Desk", 10);
        Assert.Equal(0, desk.NodeLevel.Value);
        // A level kept at -4 would be no valid index into the prices, so the reset is what keeps
        // the next upgrade available.
        Assert.NotNull(desk.NextUpgrade);
        Assert.True(game.Host.Log.Has(LogLevel.Warning, "stored level -4"));
    }

    /// <summary>
    /// Entries of amount 0 get no line, and a price whose entries are all 0 reads FREE.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, "FREE")]
    [InlineData(new[] { 10, 3 }, "10<sprite name=money>\n3<sprite name=gem>")]
    [InlineData(new[] { 0, 3 }, "3<sprite name=gem>")]
    public void The_price_label_has_one_line_per_lootable_asked_for(int[] amounts, string expected)
    {
        using var game = new MoneyFixture();
        var price = new NodeLevelInfo(new LootEntry(game.Money, amounts[0]), new LootEntry(MoneyFixture.Kind("Gem", "gem"), amounts[1]));
        Assert.Equal(expected, price.BuildUpgradeLabel());
    }

    /// <summary>
    /// Holding 4 of 10 leaves 6 to pay and gives 0.4. Holding 12 leaves nothing, so the label is
    /// FREE, but the progress is 1.2: it is not capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0, "10<sprite name=money>", 0f)]
    [InlineData(4, "6<sprite name=money>", 0.4f)]
    [InlineData(12, "FREE", 1.2f)]
    public void The_estimate_shows_what_is_still_missing_and_the_progress_what_is_held(int held, string expected, float progress)
    {
        using var game = new MoneyFixture();
        var price = new NodeLevelInfo(new LootEntry(game.Money, 10));
        var deposit = new LootAccount("upgrade_desk");
        deposit.Receive(game.Money, held);
        Assert.Equal(expected, price.BuildEstimateLabel(deposit));
        Assert.Equal(progress, price.CalculateProgress(deposit), 5);
    }

    [Fact]
    public void The_rewarded_bonus_is_a_quarter_rounded_up_and_labels_without_a_price_are_empty()
    {
        using var game = new MoneyFixture();
        // A quarter of 10 is 2.5, rounded up to 3.
        Assert.Equal("3<sprite name=money>", new NodeLevelInfo(new LootEntry(game.Money, 10)).BuildRewardedBonus(0.25f));
        Assert.Equal(string.Empty, new NodeLevelInfo(new LootEntry(game.Money, 0)).BuildRewardedBonus(0.25f));
        // A price without any entries gives an empty label, unlike one whose entries are all zero,
        // which reads FREE.
        var none = new NodeLevelInfo();
        Assert.Equal(string.Empty, none.BuildUpgradeLabel());
        Assert.Equal(string.Empty, none.BuildRewardedBonus(0.25f));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 6)]
    [InlineData(2, 0)]
    public void A_channel_picks_the_value_of_the_current_level_or_the_default(int level, int expected)
    {
        using var game = new MoneyFixture();
        var stack = game.Node("Stack", 1, 1, 1);
        for (var i = 0; i < level; i++)
            stack.Upgrade();
        // The level is the index into the values: 0 gives 3 and 1 gives 6. Level 2 lies past the
        // end and yields the default of int, 0, instead of failing.
        var capacity = new ProgressionChannel<int>(stack, [3, 6]);
        Assert.Equal(expected, capacity.Level);
    }
}
