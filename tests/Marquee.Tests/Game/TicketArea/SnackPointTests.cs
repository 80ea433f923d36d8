/*
 * Tests the snack counter from the line to the seat: when a visitor is served, what it pays, and
 * what its snack leaves behind. HungryCinema prepares a cinema where visitors want a snack and
 * tickets sell unattended; the tests then run frames until somebody is ready at the counter and
 * measure from that moment. Stock, money pile and visitor state are compared together, since one
 * serving changes all three.
 */
using Marquee.Content.Fixtures.Cinema;
using Marquee.Game.Visitors;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.TicketArea;

public sealed class SnackPointTests
{
    /// <summary>
    /// The clock moves in whole frames, so measured times are compared with a tolerance of a few of
    /// these.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>A cinema whose visitors all want a snack, with a hired cashier so tickets sell without a player.</summary>
    private static CinemaFixture HungryCinema(int seats, int stock)
    {
        var cinema = new CinemaFixture(seats: seats, snackCounters: 1);
        // Set on the visitor template, so it has to happen before visitors are created from it.
        cinema.Templates.Visitor.snackChance = 1f;
        cinema.Assets.Cashier.NodeLevel.Value = 1;
        cinema.StockCounters(stock);
        // Comes last because seats on sale are what draws visitors; chance, cashier and stock are
        // in place by then.
        cinema.PutSeatsOnSale(CinemaAssets.FilmPrice);
        return cinema;
    }

    [Fact]
    public void The_first_snack_is_served_at_once_and_each_later_one_after_the_cooldown_each_paying_five_coins()
    {
        using var host = new TestHost();
        var cinema = HungryCinema(seats: 2, stock: 2);
        var counter = cinema.Counters[0];
        var shelf = cinema.SnackBars[0].batch!;
        var queue = counter.Queue!;
        host.RunSeconds(1);

        host.RunUntil(() => queue.CheckoutReady(), "the first visitor reaches the counter");
        // The visitor is picked up while still at the head of the line, because once served it
        // heads for its seat.
        var first = (ModelVisitor)queue.Queue[0];
        host.RunFrames(1);
        Assert.Equal(1, first.HeldSnack.Value);
        Assert.True(first.IsHolding.Value);
        Assert.IsType<SVisitorSeat>(first.State);
        Assert.Equal(1, shelf.Amount.Value);
        Assert.Equal(counter.rewardAmount, counter.moneyBatch!.Amount.Value);

        host.RunUntil(() => queue.CheckoutReady(), "the second visitor reaches the counter");
        var second = (ModelVisitor)queue.Queue[0];
        var arrived = host.Clock.Now;
        host.RunUntil(() => second.IsHolding.Value, "the second snack");

        // The countdown only runs while somebody stands at the serving point.
        Assert.InRange(host.Clock.Now - arrived, counter.cooldown - (2 * Frame), counter.cooldown + (2 * Frame));
        Assert.Equal(0, shelf.Amount.Value);
        Assert.Equal(2 * counter.rewardAmount, counter.moneyBatch.Amount.Value);
    }

    [Fact]
    public void A_visitor_at_an_empty_counter_waits_in_line_until_stock_arrives()
    {
        using var host = new TestHost();
        var cinema = HungryCinema(seats: 1, stock: 0);
        var counter = cinema.Counters[0];
        host.RunUntil(() => counter.Queue!.CheckoutReady(), "the visitor reaches the counter");
        var visitor = (ModelVisitor)counter.Queue!.Queue[0];

        // Long enough for several tries at serving; the visitor must neither give up its place nor
        // pay.
        host.RunSeconds(20);
        Assert.IsType<SVisitorSnackQueue>(visitor.State);
        Assert.Equal(0, counter.moneyBatch!.Amount.Value);

        cinema.StockCounters(1);
        var stocked = host.Clock.Now;
        host.RunUntil(() => visitor.IsHolding.Value, "served once stock arrives");
        // The wait after restocking may be anything from nothing to a full cooldown, so only the
        // upper end is tight.
        Assert.InRange(host.Clock.Now - stocked, 0, counter.cooldown + (2 * Frame));
    }

    /// <summary>
    /// Type 0 is still held and carried to the seat, but only type 1 leaves dirt, so holding
    /// something is not enough to dirty a seat.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Only_a_visitor_who_held_a_real_snack_leaves_its_seat_dirty(int snackType, bool dirty)
    {
        using var host = new TestHost();
        var cinema = HungryCinema(seats: 1, stock: 1);
        // Changed before any frame runs, so the only visitor is served this type.
        cinema.Counters[0].snackType = snackType;
        var seat = cinema.Seats[0];
        host.RunUntil(() => seat.IsBusy, "the visitor sits down", 6000);
        Assert.True(seat.Sitter!.IsHolding.Value);
        Assert.Equal(snackType, seat.Sitter.HeldSnack.Value);

        // Ends the film for this seat directly, without a screening; the dirt must be there at
        // once, with no frame in between.
        seat.OnFilmEnd();

        Assert.Equal(dirty, seat.IsDirty.Value);
    }
}
