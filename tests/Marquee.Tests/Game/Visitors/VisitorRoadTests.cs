/*
 * Follows visitors along their whole road in a cinema without snack counters: desk, seat, film
 * end, exit and back into the pool. The first test fills all seats, ends the film seat by seat,
 * waits until everybody has left, and then sells again to see the same visitors return. The second
 * sends the film's end to a visitor still waiting at the desk and expects no effect.
 */
using Marquee.Content.Fixtures.Cinema;
using Marquee.Game.Visitors;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.Visitors;

public sealed class VisitorRoadTests
{
    [Fact]
    public void Without_snack_counters_visitors_go_from_the_desk_to_their_seats_sit_and_leave_clean_seats_back_to_the_pool()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 3);
        CinemaFixture.Character("Seller", cinema.SellPoint);
        cinema.PutSeatsOnSale(7);

        host.RunUntil(() => cinema.Seats.All(s => s.IsBusy), "every seat taken", 6000);
        Assert.Equal(3, ModelVisitor.Filter.Count);
        // Three tickets at 7 coins each.
        Assert.Equal(21, cinema.Desk.moneyBatch!.Amount.Value);
        foreach (var seat in cinema.Seats)
        {
            var visitor = seat.Sitter!;
            Assert.Same(seat, visitor.Seat);
            Assert.True(visitor.IsSitting.Value);
            Assert.False(visitor.IsHolding.Value);
            // The navigation agent is off while seated, and the visitor rests exactly on the
            // anchor, hence no tolerance below.
            Assert.False(visitor.Agent!.Enabled);
            Assert.Equal(seat.Anchor.Position, visitor.Transform.Position);
        }

        // Seated visitors take no decisions and stay until the film ends.
        host.RunSeconds(3);
        Assert.All(cinema.Seats, s => Assert.IsType<SVisitorSeatDone>(s.Sitter!.State));

        // Must be taken before the film ends, because the seats are no longer busy afterwards and
        // could not tell who sat there.
        var audience = cinema.Seats.Select(s => s.Sitter!).ToArray();
        foreach (var seat in cinema.Seats)
            seat.OnFilmEnd();
        Assert.All(cinema.Seats, s => Assert.False(s.IsBusy));
        Assert.All(cinema.Seats, s => Assert.False(s.IsDirty.Value));
        Assert.All(audience, v => Assert.IsType<SVisitorExit>(v.State));
        Assert.All(audience, v => Assert.False(v.IsSitting.Value));
        host.RunUntil(() => ModelVisitor.Filter.Count == 0, "everybody left", 6000);
        // Visitors who left are switched off rather than destroyed, which lets them be used again.
        Assert.All(audience, v => Assert.False(v.GameObject.ActiveSelf));

        // The next audience comes out of the same pool.
        cinema.PutSeatsOnSale(7);
        host.RunUntil(() => cinema.Seats.All(s => s.IsBusy), "the seats fill again", 6000);
        // Compared as sets, because the visitors may come back to different seats.
        Assert.Equal(audience.ToHashSet(), cinema.Seats.Select(s => s.Sitter!).ToHashSet());
    }

    [Fact]
    public void The_end_of_a_film_reaching_a_visitor_that_is_not_seated_changes_nothing()
    {
        using var host = new TestHost();
        // No seller is placed, so the visitor stays in line unseated.
        var cinema = new CinemaFixture(seats: 1);
        cinema.PutSeatsOnSale(7);
        host.RunUntil(() => cinema.Desk.queue!.CheckoutReady(), "a visitor waits at the desk");
        var visitor = (ModelVisitor)cinema.Desk.queue!.Queue[0];

        // The film's end is tried both on the visitor itself and through an empty seat.
        visitor.OnFilmEnd();
        cinema.Seats[0].OnFilmEnd();
        host.RunFrames(2);

        Assert.IsType<SVisitorTicketQueue>(visitor.State);
        Assert.Equal(0, cinema.Desk.queue.IndexOf(visitor));
    }
}
