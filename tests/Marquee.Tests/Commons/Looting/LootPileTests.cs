/*
 * Covers loot piles, from paying units in to crediting them to a player. Append raises the pile's
 * Amount and sends pooled coins to grid slots; a player in reach starts a collection that takes
 * the coins away over several frames and ends in one signal for the whole amount. Amount and Count
 * can differ, since a pile shows fewer coins than it holds once it is large. One-time piles add a
 * progression node whose stored level keeps them from coming back. Players mostly start at the
 * origin, out of reach of PileSpot, so that the coins can land first.
 */
using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Engine.Haptics;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Looting;

public sealed class LootPileTests
{
    private static readonly Vector3 PileSpot = new(10, 0, 0);

    [Fact]
    public void A_pile_is_collected_coin_by_coin_ever_faster_then_credited_with_one_signal_of_its_whole_amount()
    {
        using var game = new MoneyFixture();
        var pile = Piles.Create(game.Money, PileSpot);
        pile.Append(pile.Transform, 150);
        Assert.Equal(150, pile.Amount.Value);
        // The coins shown stop at 99, while the amount keeps the full 150.
        Assert.Equal(99, pile.Count);
        var player = LootCollector.Spawn(Vector3.Zero, vibrateOnLoot: true);
        game.Host.RunSeconds(0.5);

        player.Transform.Position = PileSpot;
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            game.Host.RunFrames(1);
            counts.Add(pile.Count);
        }

        // The frames take 1, 2, 3 and 4 coins: 99 becomes 98, 96, 93, then 89.
        Assert.Equal([98, 96, 93, 89], counts);
        Assert.Empty(player.Signals);
        game.Host.RunUntil(() => player.Signals.Count > 0, "pile credited");
        // One second more, so that a second signal would be caught by the check below.
        game.Host.RunSeconds(1);

        // The signal carries the amount of 150, not the 99 coins that were shown.
        Assert.Equal([new SignalLoot(game.Money, 150)], player.Signals);
        Assert.Equal(150, game.Balance);
        Assert.Equal(150, game.Preferences.GetInt("__inventory_money"));
        Assert.Equal(0, pile.Amount.Value);
        Assert.Equal("0", pile.Label.Value);
        Assert.Equal(0, game.ActivePieces(game.Money));
        Assert.Contains(HapticImpulse.Medium, game.Pulses);
    }

    [Fact]
    public void Stepping_out_at_once_still_finishes_the_collection_and_units_paid_meanwhile_are_included()
    {
        using var game = new MoneyFixture();
        var pile = Piles.Create(game.Money, PileSpot);
        var visitor = new GameObject("Visitor").Transform;
        pile.Append(visitor, 3);
        var player = LootCollector.Spawn(PileSpot);
        // One frame in reach is enough to start the collection, which must then go on without the
        // player.
        game.Host.RunFrames(1);
        player.Transform.Position = Vector3.Zero;
        // Paid while the collection runs, so the single signal has to carry 3 + 1 = 4.
        pile.AppendItem(visitor);

        game.Host.RunSeconds(1);

        Assert.Equal([new SignalLoot(game.Money, 4)], player.Signals);
        Assert.Equal(0, pile.Count);
    }

    [Fact]
    public void Coins_land_in_layers_of_two_by_four_around_the_pile()
    {
        using var game = new MoneyFixture();
        var pile = Piles.Create(game.Money, PileSpot);
        pile.Append(pile.Transform, 9);
        game.Host.RunSeconds(0.5);

        // Slots fill z first, then x, then height: index 1 flips z, index 2 moves x by 0.6, index
        // 7 is the far corner, and index 8 starts the next layer 0.15 higher.
        AssertNear(new Vector3(-0.9f, 0f, -0.6f), pile.GridOffset(0));
        AssertNear(new Vector3(-0.9f, 0f, 0.6f), pile.GridOffset(1));
        AssertNear(new Vector3(-0.3f, 0f, -0.6f), pile.GridOffset(2));
        AssertNear(new Vector3(0.9f, 0f, 0.6f), pile.GridOffset(7));
        AssertNear(new Vector3(-0.9f, 0.15f, -0.6f), pile.GridOffset(8));
        // The pool's holder is named after the coin template, which MoneyFixture.Kind calls the
        // kind's name plus " Coin".
        var holder = game.Host.Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Money Coin>")!;
        var landed = new List<Vector3>();
        for (var i = 0; i < holder.Transform.ChildCount; i++)
            landed.Add(holder.Transform.GetChild(i).Position - PileSpot);
        // Looks for a coin at each slot instead of comparing by index, as the order of the pool's
        // children need not be the order of the slots.
        for (var i = 0; i < 9; i++)
            Assert.Contains(landed, p => Vector3.Distance(p, pile.GridOffset(i)) < 0.001f);
    }

    [Fact]
    public void A_destroyed_pile_sends_its_coins_back_to_the_pool_and_keeps_nothing()
    {
        using var game = new MoneyFixture();
        var pile = Piles.Create(game.Money, PileSpot);
        pile.Append(pile.Transform, 5);
        game.Host.RunSeconds(0.5);

        GameObject.Destroy(pile.GameObject);
        game.Host.RunSeconds(0.5);

        Assert.Equal(0, game.ActivePieces(game.Money));
        // The model is still readable after its object is destroyed, and must have dropped its
        // amount.
        Assert.Equal(0, pile.Amount.Value);
        Assert.DoesNotContain(pile, ModelLootableBatch.Filter);
    }

    [Fact]
    public void A_warmed_up_pile_is_filled_and_collected_without_allocating()
    {
        // No inventory: crediting it would store the balance, and the preference store boxes what it keeps.
        using var host = new TestHost();
        var money = MoneyFixture.Kind("Money", "money");
        var pile = Piles.Create(money, PileSpot);
        var player = LootCollector.Spawn(Vector3.Zero);
        host.RunFrames(1);
        // The warm-up round makes the coins and also gives the player's signal list its first
        // capacity, which has room for the second signal.
        CollectRound(host, pile, player);

        var before = GC.GetAllocatedBytesForCurrentThread();
        CollectRound(host, pile, player);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal([new SignalLoot(money, 30), new SignalLoot(money, 30)], player.Signals);
        Assert.False(pile.IsCollecting);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_one_time_pile_is_collected_once_raises_its_node_and_stays_gone_after_a_restart(int count)
    {
        var preferences = new MemoryPreferences();
        using (var game = new MoneyFixture(preferences))
        {
            // The player ticks before the pile checks itself: the pile must wait for the last coins to be credited.
            var player = LootCollector.Spawn(Vector3.Zero);
            var node = game.Node("Welcome cash", 0);
            var pile = OneTimePile(game, node, count);
            // The pile is filled as soon as it becomes active, before a frame has run.
            Assert.Equal(count, pile.batch!.Count);
            player.Transform.Position = PileSpot;

            game.Host.RunUntil(() => pile.IsDestroyed, "one-time pile gone");

            game.Host.RunFrames(2);
            Assert.Equal(count, game.Balance);
            Assert.Equal(1, node.NodeLevel.Value);
            // The level is stored under "node_" plus the guid, which the fixture makes by
            // lowercasing the name.
            Assert.Equal(1, preferences.GetInt("node_welcome cash"));
            Assert.Single(player.Signals);
        }

        using var restarted = new MoneyFixture(preferences);
        // The new node loads level 1 from the shared store, so this pile must vanish without
        // paying, even with a player standing on it.
        var again = OneTimePile(restarted, restarted.Node("Welcome cash", 0), count);
        LootCollector.Spawn(PileSpot);
        restarted.Host.RunSeconds(1);
        Assert.True(again.IsDestroyed);
        Assert.Equal(count, restarted.Balance);
    }

    /// <summary>Thirty coins paid onto the pile, then the player walks in until they are all collected and walks out.</summary>
    private static void CollectRound(TestHost host, ModelLootableBatch pile, LootCollector player)
    {
        pile.Append(pile.Transform, 30);
        host.RunSeconds(0.5);
        player.Transform.Position = PileSpot;
        host.RunSeconds(1);
        // The player has to leave before the round ends, or the next round's coins would be
        // collected while they are still being paid in.
        player.Transform.Position = Vector3.Zero;
        host.RunSeconds(0.5);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.0001f, $"expected {expected}, got {actual}");

    private static ModelLootPile OneTimePile(MoneyFixture game, Marquee.Commons.Progression.Nodes.ProgressionNode node, int count)
    {
        var batch = Piles.Create(game.Money, PileSpot, "Welcome pile");
        // Switched off while the component is added and filled in, so the pile becomes active only
        // with its node, count and batch set.
        batch.GameObject.SetActive(false);
        var pile = batch.GameObject.AddComponent<ModelLootPile>();
        pile.node = node;
        pile.count = count;
        pile.batch = batch;
        batch.GameObject.SetActive(true);
        return pile;
    }
}
