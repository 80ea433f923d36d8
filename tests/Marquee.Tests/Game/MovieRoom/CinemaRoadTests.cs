using Marquee.Content.Fixtures.Cinema;
using Marquee.Game.Visitors;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.MovieRoom;

/// <summary>The road of a visitor, whole: from a film carried into a room to an audience walking out of the cinema.</summary>
public sealed class CinemaRoadTests
{
    private const int Seats = 4;

    [Fact]
    public void A_film_draws_an_audience_through_desk_and_counter_into_its_seats_screens_and_sends_them_home()
    {
        using var host = new TestHost(seed: 3);
        var cinema = new CinemaFixture(seats: Seats, snackCounters: 1);
        CinemaFixture.Character("Seller", cinema.SellPoint);
        cinema.StockCounters(Seats);
        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;

        // Visitors come while tickets remain: one per seat.
        host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");
        host.RunUntil(() => cinema.Seats.All(s => s.IsBusy), "every seat taken", 20_000);
        var audience = cinema.Seats.Select(s => s.Sitter!).ToArray();
        Assert.Equal(Seats, ModelVisitor.Filter.Count);
        Assert.Equal(Seats * CinemaAssets.FilmPrice, cinema.Desk.moneyBatch!.Amount.Value);
        var snackers = audience.Count(v => v.HeldSnack.Value > 0);
        Assert.InRange(snackers, 1, Seats - 1);
        Assert.Equal(snackers * cinema.Counters[0].rewardAmount, cinema.Counters[0].moneyBatch!.Amount.Value);
        Assert.All(audience, v => Assert.Equal(v.HeldSnack.Value > 0, v.IsHolding.Value));
        var snackSeats = audience.Where(v => v.HeldSnack.Value > 0).Select(v => v.Seat!).ToHashSet();

        // The full room screens for five seconds of game time.
        host.RunUntil(() => cinema.Room.IsPlaying.Value, "the screening starts", 2);
        Assert.False(cinema.Room.ShowFillCounter.Value);
        var start = host.Clock.Now;
        host.RunUntil(() => !cinema.Room.IsPlaying.Value, "the screening ends");
        Assert.InRange(host.Clock.Now - start, 5 - (1 / 60.0), 5 + (2 / 60.0));

        // Everybody stands up, the snack holders leave their seats dirty, and all walk out back to the pool.
        Assert.All(audience, v => Assert.IsType<SVisitorExit>(v.State));
        Assert.Equal(snackSeats, cinema.Seats.Where(s => s.IsDirty.Value).ToHashSet());
        Assert.All(audience, v => Assert.False(v.IsHolding.Value));
        Assert.True(cinema.Room.IsDirty.Value);
        host.RunUntil(() => ModelVisitor.Filter.Count == 0, "everybody left", 6000);
        Assert.All(audience, v => Assert.False(v.GameObject.ActiveSelf));

        // The dirty room refuses the next film until its seats are clean.
        cinema.Carry(cinema.Assets.SecondFilm);
        host.RunSeconds(2);
        Assert.False(cinema.Room.FilmLoaded.Value);
        Assert.Single(cinema.Carrier.Stack);
        Assert.Empty(cinema.Desk.AvailableSeats);
        foreach (var seat in cinema.Seats)
            seat.IsDirty.Value = false;
        host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the cleaned room takes the film");
        Assert.All(cinema.Seats, s => Assert.Equal(CinemaAssets.SecondFilmPrice, s.TicketCost));
    }
}
