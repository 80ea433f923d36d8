/*
 * Tests the ticket desk's serving countdown and the spawner that feeds its line. Visitors come
 * once seats are on sale, and the countdown needs one at the serving point as well as a seller,
 * either a character on the sell point or a hired cashier. The tests wait for CheckoutReady, note
 * the clock and compare the time of the sale with the five seconds of serving. They also cover
 * what happens when the seller leaves or the seats run out midway.
 */
using System.Numerics;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Game.Visitors;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.TicketArea;

public sealed class TicketDeskTests
{
    /// <summary>One frame of the manual clock: the serving time is counted in whole frames.</summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void The_visitor_at_the_serving_point_is_sold_a_random_seat_after_five_seconds_and_pays_its_price_onto_the_pile()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 2);
        CinemaFixture.Character("Seller", cinema.SellPoint);
        cinema.PutSeatsOnSale(12);
        var desk = cinema.Desk;

        host.RunUntil(() => desk.queue!.CheckoutReady(), "a visitor reaches the serving point");
        // Keep the visitor now: the sale takes it out of the line, after which its index is -1.
        var first = (ModelVisitor)desk.queue!.Queue[0];
        var arrived = host.Clock.Now;
        host.RunUntil(() => first.Seat is not null, "the first ticket is sold");

        Assert.InRange(host.Clock.Now - arrived, 5 - Frame, 5 + (2 * Frame));
        Assert.Equal(12, desk.moneyBatch!.Amount.Value);
        // One of the two seats remains on sale, and it is not the one the visitor got.
        Assert.Single(desk.AvailableSeats);
        Assert.DoesNotContain(first.Seat, desk.AvailableSeats);
        Assert.Equal(0f, desk.CooldownProgress.Value);
        Assert.Equal(-1, desk.queue.IndexOf(first));
    }

    [Fact]
    public void The_serving_time_stops_while_the_seller_is_away_and_resumes_where_it_was()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 1);
        var seller = CinemaFixture.Character("Seller", cinema.SellPoint);
        cinema.PutSeatsOnSale(5);
        var desk = cinema.Desk;
        host.RunUntil(() => desk.queue!.CheckoutReady(), "a visitor reaches the serving point");
        var visitor = (ModelVisitor)desk.queue!.Queue[0];

        host.RunSeconds(2);
        seller.Transform.Position = cinema.SellPoint + new Vector3(10, 0, 0);
        // Gives the desk a frame to notice that the seller is gone before the progress is read.
        host.RunFrames(1);
        var kept = desk.CooldownProgress.Value;
        Assert.InRange(kept, 1.9f, 2.1f);
        host.RunSeconds(10);
        // Compared exactly: ten seconds without a seller must neither add to the progress nor let
        // it decay.
        Assert.Equal(kept, desk.CooldownProgress.Value);
        Assert.Null(visitor.Seat);
        Assert.True(desk.ShowTrigger.Value);

        seller.Transform.Position = cinema.SellPoint;
        var back = host.Clock.Now;
        host.RunUntil(() => visitor.Seat is not null, "the sale completes");
        // Only the rest of the serving time is left. With 2 seconds kept, the sale is due 3
        // seconds after the return, give or take a few frames.
        Assert.InRange(host.Clock.Now - back, 5 - kept - (2 * Frame), 5 - kept + (3 * Frame));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void A_hired_cashier_sells_without_the_player_and_hides_the_sell_zone(int cashierLevel, bool zoneShown, bool sold)
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 1);
        cinema.Assets.Cashier.NodeLevel.Value = cashierLevel;
        cinema.PutSeatsOnSale(5);
        var desk = cinema.Desk;
        host.RunUntil(() => desk.queue!.CheckoutReady(), "a visitor reaches the serving point");
        var visitor = (ModelVisitor)desk.queue!.Queue[0];

        host.RunSeconds(1);
        Assert.Equal(zoneShown, desk.ShowTrigger.Value);
        Assert.Equal(sold, desk.HaveSeller);
        // Together with the second above this makes six seconds, past the five a sale needs, so a
        // missing sale at level 0 is not just a late one.
        host.RunSeconds(5);
        Assert.Equal(sold, visitor.Seat is not null);
        Assert.Equal(sold ? 5 : 0, desk.moneyBatch!.Amount.Value);
    }

    [Fact]
    public void Serving_time_that_completes_with_no_seat_for_sale_sells_nothing_and_starts_again_from_zero()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 1);
        cinema.Assets.Cashier.NodeLevel.Value = 1;
        cinema.PutSeatsOnSale(5);
        var desk = cinema.Desk;
        host.RunUntil(() => desk.queue!.CheckoutReady(), "a visitor reaches the serving point");
        var visitor = (ModelVisitor)desk.queue!.Queue[0];
        // The test takes the only seat while the visitor already waits, and keeps it in order to
        // put it back later.
        Assert.True(desk.TryGetSeat(out var seat));
        Assert.False(desk.TryGetSeat(out _));

        host.RunUntil(() => desk.CooldownProgress.Value >= 4.9f, "serving time nearly complete");
        // Progress falling from near 5 to below 1 shows that the countdown ran out and began again
        // without a sale.
        host.RunUntil(() => desk.CooldownProgress.Value < 1f, "serving time restarts");
        Assert.Null(visitor.Seat);

        desk.AddSeat(seat);
        // Adding the same seat twice is deliberate: it must be listed once, or it could be sold
        // twice.
        desk.AddSeat(seat);
        Assert.Single(desk.AvailableSeats);
        // Works back to the moment the countdown restarted: at clock 12.0 with progress 0.5 it was
        // 11.5, so the sale is due near 16.5.
        var restarted = host.Clock.Now - desk.CooldownProgress.Value;
        host.RunUntil(() => visitor.Seat is not null, "sold once a seat is back on sale");
        Assert.InRange(host.Clock.Now - restarted, 5 - (2 * Frame), 5 + (2 * Frame));
    }

    [Fact]
    public void The_spawner_sends_a_visitor_the_frame_a_ticket_comes_on_sale_and_the_next_after_its_cooldown()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 3, spawnCooldown: 3);
        // Ten seconds is well past the cooldown of 3, so the missing visitors are due to the
        // missing tickets and not to a running cooldown.
        host.RunSeconds(10);
        Assert.Empty(ModelVisitor.Filter);

        host.Post(() => cinema.PutSeatsOnSale(5));
        host.RunFrames(1);
        Assert.Single(ModelVisitor.Filter);
        var first = host.Clock.Now;
        host.RunUntil(() => ModelVisitor.Filter.Count == 2, "a second visitor");
        Assert.InRange(host.Clock.Now - first, 3 - Frame, 3 + (2 * Frame));
        host.RunUntil(() => ModelVisitor.Filter.Count == 3, "a third visitor");

        // Three visitors for three seats, and no more while the line is as long as the seats for sale.
        host.RunSeconds(8);
        // Eight seconds would have been time for two more spawns.
        Assert.Equal(3, ModelVisitor.Filter.Count);
    }
}
