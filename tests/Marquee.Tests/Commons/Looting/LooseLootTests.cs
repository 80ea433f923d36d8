/*
 * Follows single loot pieces from the throw to the pool. A spawned piece flies to its target and
 * enters ModelLootable.Filter only once it has landed; a looter within reach then takes it out,
 * signals the loot and lets it fly to the player. Animate bursts use the same pooled pieces but
 * only for show, so they leave the balance alone. ActivePieces counts pieces now shown and
 * MadePieces those ever created, and simulated time decides which stage a test sees.
 */
using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Core.MVVM;
using Marquee.Engine.Haptics;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Looting;

public sealed class LooseLootTests
{
    [Fact]
    public void A_thrown_piece_is_picked_up_only_after_it_lands_then_flies_into_the_player_and_back_to_its_pool()
    {
        using var game = new MoneyFixture();
        var player = LootCollector.Spawn(new Vector3(5, 0, 0), vibrateOnLoot: true);
        game.Money.Spawn(Vector3.Zero, new Vector3(5, 0, 0));

        // Still in the air after a quarter second, so the piece is not yet offered to looters.
        game.Host.RunSeconds(0.25);
        Assert.Empty(player.Signals);
        Assert.Empty(ModelLootable.Filter);

        game.Host.RunUntil(() => player.Signals.Count > 0, "piece picked up");
        Assert.Equal([new SignalLoot(game.Money, 1)], player.Signals);
        Assert.Equal(1, game.Balance);
        Assert.Empty(ModelLootable.Filter);
        // The amount is credited at pickup, while the piece is still active on its way to the
        // player.
        Assert.Equal(1, game.ActivePieces(game.Money));

        game.Host.RunSeconds(0.35);
        Assert.Equal(0, game.ActivePieces(game.Money));
        Assert.Equal([HapticImpulse.Medium], game.Pulses);
        // Reaching the player must not signal the loot a second time.
        Assert.Single(player.Signals);
    }

    [Theory]
    [InlineData(1.9f, -5f, true)]
    [InlineData(0f, 40f, true)]
    [InlineData(2.0f, 0f, false)]
    public void Pieces_are_picked_up_strictly_within_reach_in_the_ground_plane(float across, float below, bool picked)
    {
        using var game = new MoneyFixture();
        var player = LootCollector.Spawn(new Vector3(0, 10, 0));
        var spot = new Vector3(across, 10 + below, 0);
        // Start and target are the same spot, so the piece lands where it was placed.
        game.Money.Spawn(spot, spot);
        game.Host.RunSeconds(0.5);
        Assert.Equal(picked ? 1 : 0, game.Balance);
        Assert.Equal(picked ? 0 : 1, ModelLootable.Filter.Count);
        Assert.Same(player, player.Looter.Model);
    }

    [Fact]
    public void A_burst_flies_its_pieces_after_shrinking_waits()
    {
        // Steps of one millisecond keep the frame rounding well within the 2.5 ms tolerance below.
        using var game = new MoneyFixture(step: 0.001);
        var (from, to) = Placements();
        var appeared = new List<double>();
        game.Money.Animate(3, from, to);
        for (var frame = 0; frame < 400; frame++)
        {
            game.Host.RunFrames(1);
            // Instances are counted as the pool makes them, which equals pieces shown only while
            // none has come back for reuse. At most one is noted per frame.
            if (game.MadePieces(game.Money) > appeared.Count)
                appeared.Add(game.Host.Runtime.Time.UnscaledTime);
        }

        Assert.Equal(3, appeared.Count);
        // Each wait is 0.8 of the one before: 0.100, 0.080 and 0.064 seconds, added up.
        double[] expected = [0.100, 0.180, 0.244];
        for (var i = 0; i < 3; i++)
            Assert.InRange(appeared[i], expected[i] - 0.0025, expected[i] + 0.0025);
        game.Host.RunSeconds(0.7);
        Assert.Equal(0, game.ActivePieces(game.Money));
        // A burst is only a display and credits nothing.
        Assert.Equal(0, game.Balance);
    }

    [Fact]
    public void A_burst_shows_at_most_fifty_pieces()
    {
        using var game = new MoneyFixture(step: 0.01);
        var from = new GameObject("From").Transform;

        // Frozen game time holds every piece in the air, so none is reused; the burst's waits run on real time.
        game.Host.Runtime.Time.TimeScale = 0f;
        game.Money.Animate(500, from, from);
        game.Host.RunSeconds(2);
        Assert.Equal(50, game.ActivePieces(game.Money));

        game.Host.Runtime.Time.TimeScale = 1f;
        game.Host.RunSeconds(0.7);
        Assert.Equal(0, game.ActivePieces(game.Money));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burst_stops_once_a_placement_went_with_its_scene(bool sourceGoes)
    {
        using var game = new MoneyFixture(step: 0.01);
        var (from, to) = Placements();
        game.Money.Animate(20, from, to);
        game.Host.RunSeconds(0.2);
        Assert.True(game.ActivePieces(game.Money) > 0);

        GameObject.Destroy((sourceGoes ? from : to).GameObject);
        // Time for the pieces already in the air to finish; whatever is active after this was sent
        // later.
        game.Host.RunSeconds(0.7);
        var shownLater = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            game.Host.RunFrames(1);
            // Summed over 100 frames, so a piece shown in even one of them fails the test.
            shownLater += game.ActivePieces(game.Money);
        }

        Assert.Equal(0, shownLater);
    }

    [Fact]
    public void A_warmed_up_burst_allocates_nothing()
    {
        using var game = new MoneyFixture(step: 0.01);
        var (from, to) = Placements();
        // The first round fills the pool and does other one-time work; only the second is
        // measured. The counter covers this thread alone.
        BurstRound(game, from, to);

        var before = GC.GetAllocatedBytesForCurrentThread();
        BurstRound(game, from, to);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, game.ActivePieces(game.Money));
    }

    [Fact]
    public void A_spawner_throws_its_pieces_one_unit_away_on_each_signal()
    {
        using var game = new MoneyFixture();
        var owner = new GameObject("Vault");
        owner.Transform.Position = new Vector3(3, 0, 3);
        var model = owner.AddComponent<SignalSource>();
        var spawner = new GameObject("Spawner", owner.Transform).AddComponent<VMLootSpawner>();
        spawner.property = nameof(SignalSource.Drop);
        spawner.amount = 4;
        spawner.loot = game.Money;
        // The spawner gets a frame with its fields set before the signal is raised.
        game.Host.RunFrames(1);

        model.Drop.Invoke();
        // Only landed pieces are in the filter, so the throw has to finish first; with no player
        // around, they stay there.
        game.Host.RunSeconds(0.4);

        Assert.Equal(4, ModelLootable.Filter.Count);
        foreach (var piece in ModelLootable.Filter)
        {
            var offset = piece.Transform.Position - owner.Transform.Position;
            // Distance in the ground plane only; the height is checked on its own.
            Assert.Equal(1f, new Vector2(offset.X, offset.Z).Length(), 3);
            Assert.Equal(0f, offset.Y, 3);
        }
    }

    [Fact]
    public void A_balance_label_is_hidden_at_zero_and_shows_the_balance_once_there_is_some()
    {
        using var game = new MoneyFixture();
        var label = new GameObject("Balance").AddComponent<ModelBalanceLabel>();
        label.definition = game.Money;
        game.Host.RunFrames(1);
        Assert.False(label.Visible.Value);
        Assert.Equal("0", label.Label.Value);

        // No frame runs before the checks, so the label must follow the balance at once.
        game.Inventory.Receive(game.Money, 1);
        Assert.True(label.Visible.Value);
        Assert.Equal("1", label.Label.Value);
    }

    /// <summary>A burst's two ends, ten units apart.</summary>
    private static (Transform From, Transform To) Placements()
    {
        var to = new GameObject("To").Transform;
        to.Position = new Vector3(10, 0, 0);
        return (new GameObject("From").Transform, to);
    }

    /// <summary>Two overlapping bursts, run until every piece is back in its pool.</summary>
    private static void BurstRound(MoneyFixture game, Transform from, Transform to)
    {
        game.Money.Animate(20, from, to);
        game.Host.RunSeconds(0.1);
        // Starts while the first burst is still sending pieces and flies the other way, so both
        // draw on the pool together.
        game.Money.Animate(20, to, from);
        game.Host.RunSeconds(2);
    }

    /// <summary>A model with one payload-free signal.</summary>
    private sealed class SignalSource : ModelBehaviour
    {
        public Observable Drop { get; } = new();
    }
}
