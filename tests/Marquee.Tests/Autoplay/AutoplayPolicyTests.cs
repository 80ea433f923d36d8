/*
 * Each test puts the small cinema of AutoplayFixture into a chosen state, asks one AutoplayPolicy
 * for a goal through Decide, and checks the goal's kind and the place it names. xUnit creates the
 * class anew for every test, so no stock, coins or dirt carry over, and Dispose ends the fixture.
 * Where the game has to react to a change first, frames run between the change and the decision.
 * The autoplayer itself is not installed here: tests place the player by setting its position and
 * so judge choices, not steering.
 */
using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Steering;
using Marquee.Engine.Physics;

namespace Marquee.Tests.Autoplay;

/// <summary>What the autoplayer chooses to do, given what the small cinema shows.</summary>
public sealed class AutoplayPolicyTests : IDisposable
{
    private const float ScreenHeight = 720f;

    private readonly AutoplayFixture _game = new();
    private readonly AutoplayPolicy _policy = new();

    public void Dispose() => _game.Dispose();

    private AutoplayGoal Decide() => _policy.Decide(_game.Body, ScreenHeight);

    /// <summary>
    /// Other test classes share this check. The kind is compared first, so a wrong choice is
    /// reported as such and not as a missing or misplaced zone.
    /// </summary>
    internal static void AssertZoneAt(AutoplayGoal goal, GoalKind kind, Vector3 spot)
    {
        Assert.Equal(kind, goal.Kind);
        Assert.True(goal.HasZone, $"{kind} is a zone");
        Assert.True(Flat(goal.Zone, spot), $"{kind}'s zone {goal.Zone} is not over {spot}");
    }

    /// <summary>
    /// Only X and Z are compared, with the edges counting as inside, so a zone raised above or sunk
    /// below the spot's height still matches.
    /// </summary>
    private static bool Flat(Bounds zone, Vector3 spot) =>
        spot.X >= zone.Min.X && spot.X <= zone.Max.X && spot.Z >= zone.Min.Z && spot.Z <= zone.Max.Z;

    [Fact]
    public void With_nothing_else_to_do_it_stands_at_the_desk_to_sell()
    {
        AssertZoneAt(Decide(), GoalKind.SellTickets, _game.Cinema.SellPoint);
    }

    [Fact]
    public void It_fetches_a_film_for_a_waiting_room_and_then_carries_it_there()
    {
        _game.Stock(2);
        _game.Host.RunFrames(30);

        AssertZoneAt(Decide(), GoalKind.TakeItem, AutoplayFixture.ShelfSpot + AutoplayFixture.TakeZoneOffset);

        _game.Give();
        _game.Host.RunFrames(30);
        AssertZoneAt(Decide(), GoalKind.LoadFilm, _game.Cinema.LoadPoint);
    }

    [Fact]
    public void A_room_that_holds_a_film_needs_none_so_the_shelf_is_left_alone()
    {
        // The stocked shelf offers something to fetch, so ending up at the desk shows that the
        // loaded room decides, not an empty shelf.
        _game.Stock(2);
        _game.Cinema.Carry(_game.Cinema.Assets.Film);
        _game.Cinema.Carrier.Transform.Position = _game.Cinema.LoadPoint;
        _game.Host.RunUntil(() => _game.Cinema.Room.FilmLoaded.Value, "the carrier loads the room");

        Assert.Equal(GoalKind.SellTickets, Decide().Kind);
    }

    [Fact]
    public void A_pile_worth_the_walk_is_collected_before_anything_else_while_nobody_waits_at_the_desk()
    {
        // The film and the dirty seat are rival jobs. The pile holds exactly CoinTrip coins, so
        // the threshold itself already counts as worth the walk.
        _game.Stock(1);
        _game.Cinema.Seats[0].IsDirty.Value = true;
        _game.Cinema.Desk.moneyBatch!.Append(_game.Cinema.Desk.Transform, AutoplayPolicy.CoinTrip);
        _game.Host.RunFrames(30);

        AssertZoneAt(Decide(), GoalKind.CollectCoins, _game.Cinema.Desk.moneyBatch.Transform.Position);
    }

    [Fact]
    public void A_few_coins_wait_until_the_other_jobs_are_done_unless_they_pay_for_an_upgrade()
    {
        var pile = _game.Cinema.Desk.moneyBatch!;
        _game.Cinema.Seats[0].IsDirty.Value = true;
        pile.Append(_game.Cinema.Desk.Transform, 2);
        _game.Host.RunFrames(30);
        Assert.Equal(GoalKind.TakeTool, Decide().Kind);

        // With the seat clean again no other job competes, and the same two coins become the goal.
        _game.Cinema.Seats[0].IsDirty.Value = false;
        AssertZoneAt(Decide(), GoalKind.CollectCoins, pile.Transform.Position);

        // Eight in hand and two on the pile pay for the cashier: the coins come first.
        _game.Cinema.Seats[0].IsDirty.Value = true;
        _game.Inventory.Receive(_game.Cinema.Assets.Money, 8);
        AssertZoneAt(Decide(), GoalKind.CollectCoins, pile.Transform.Position);
    }

    [Fact]
    public void A_dirty_seat_sends_it_for_the_tool_first_and_then_to_the_seat()
    {
        var seat = _game.Cinema.Seats[1];
        seat.IsDirty.Value = true;

        AssertZoneAt(Decide(), GoalKind.TakeTool, AutoplayFixture.StationSpot);

        // Setting the flag stands in for fetching the tool, so the next decision can go straight
        // to the seat.
        _game.Player.Cleaner!.IsWorking.Value = true;
        var goal = Decide();
        Assert.Equal(GoalKind.CleanSeat, goal.Kind);
        Assert.False(goal.HasZone);
        Assert.Equal(seat.InteractPoint(), goal.Point);
        // The reach has to be smaller than the cleaner's area: a player who stops at the edge of
        // the reach is then still close enough to clean.
        Assert.True(goal.Reach < _game.Player.Cleaner.cleaningArea);
    }

    [Fact]
    public void Standing_in_the_station_without_its_tool_it_steps_out_to_walk_in_again()
    {
        _game.Cinema.Seats[1].IsDirty.Value = true;
        // Half a unit along X from the middle makes the positive X side the nearest way out, which
        // the last assertion relies on.
        _game.Player.Transform.Position = AutoplayFixture.StationSpot + new Vector3(0.5f, 0, 0);

        var goal = Decide();

        Assert.Equal(GoalKind.TakeTool, goal.Kind);
        Assert.False(goal.HasZone);
        // The goal's height is replaced by the station's, so that the point is outside because of
        // X or Z and not merely because of Y.
        Assert.False(_game.Station.hitbox!.Bounds.Contains(goal.Point with { Y = AutoplayFixture.StationSpot.Y }));
        Assert.True(goal.Point.X > AutoplayFixture.StationSpot.X, "it steps out by the nearest side");
    }

    /// <summary>
    /// The two balances lie on either side of the price of 10: nine coins buy nothing, and an exact
    /// ten is enough.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Only_an_upgrade_the_balance_covers_is_bought(int balance, bool buys)
    {
        _game.Inventory.Receive(_game.Cinema.Assets.Money, balance);
        _game.Host.RunFrames(1);

        var goal = Decide();

        if (buys)
            AssertZoneAt(goal, GoalKind.Upgrade, AutoplayFixture.UpgradeSpot);
        else
            Assert.Equal(GoalKind.SellTickets, goal.Kind);
    }

    [Fact]
    public void Filling_an_upgrade_it_stays_even_when_coins_appear()
    {
        _game.Inventory.Receive(_game.Cinema.Assets.Money, 10);
        _game.Player.Transform.Position = AutoplayFixture.UpgradeSpot;
        _game.Host.RunFrames(10);
        // Makes sure the upgrade has really opened before coins appear as a distraction; otherwise
        // the last check would prove little.
        Assert.True(_game.Upgrade.UpgradeVisible.Value);
        _game.Cinema.Desk.moneyBatch!.Append(_game.Cinema.Desk.Transform, 3);
        _game.Host.RunFrames(30);

        AssertZoneAt(Decide(), GoalKind.Upgrade, AutoplayFixture.UpgradeSpot);
    }

    [Fact]
    public void It_stands_in_the_part_of_a_zone_that_no_upgrade_area_covers()
    {
        // Moved to one unit beside the sell point, the upgrade area overlaps the place where the
        // player would sell. Settle must then pick a point that still fulfils the goal but lies
        // outside that area, and half a unit towards the upgrade must not pass as arrival.
        _game.Upgrade.Transform.Position = _game.Cinema.SellPoint + new Vector3(1, 0, 0);
        _game.Host.RunFrames(1);

        var goal = StandSpot.Settle(Decide());

        Assert.Equal(GoalKind.SellTickets, goal.Kind);
        Assert.True(goal.Reached(goal.Point));
        Assert.False(StandSpot.InUpgradeArea(goal.Point));
        Assert.False(StandSpot.Arrived(goal, _game.Cinema.SellPoint + new Vector3(0.5f, 0, 0), _game.Cinema.SellPoint + new Vector3(0.5f, 0, 0)));
    }
}
