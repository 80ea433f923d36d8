/*
 * Each test builds a TestHost and then a CinemaFixture, puts items on the carrier and moves it to
 * the load point, where the room takes a film into batchWait and its seats go on sale. Seating
 * someone on every seat starts the screening, which empties batchWait so that another film can be
 * loaded. Some tests seat the visitor template directly to skip the ticket sale, while the last
 * lets real visitors buy and walk. Waits end on a room state, and their optional limit is counted
 * in frames.
 */
using Marquee.Content.Fixtures.Cinema;
using Marquee.Engine.Timing;
using Marquee.Game.Visitors;
using Marquee.Tests.Game.Fixtures;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.MovieRoom;

public sealed class MovieRoomTests
{
    [Fact]
    public void A_film_carried_into_the_room_puts_every_seat_on_sale_at_its_price_and_unlocks_it()
    {
        using var host = new TestHost();
        var collection = new RecordingFilmCollection();
        var cinema = new CinemaFixture(seats: 3);
        var film = cinema.Carry(cinema.Assets.Film);
        host.RunSeconds(1);
        // A second spent away from the load point leaves the film on the stack, so it is the
        // carrier's position that triggers loading.
        Assert.Single(cinema.Carrier.Stack);

        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");

        Assert.Empty(cinema.Carrier.Stack);
        Assert.Equal(1, cinema.Room.batchWait!.Amount.Value);
        Assert.Same(film, cinema.Room.batchWait.Content.Peek());
        Assert.Same(cinema.Assets.Film, cinema.Room.batchWait.definition);
        Assert.All(cinema.Seats, s => Assert.Equal(CinemaAssets.FilmPrice, s.TicketCost));
        Assert.Equal(cinema.Seats.ToHashSet(), cinema.Desk.AvailableSeats.ToHashSet());
        // The recorded list holds exactly one entry, so loading unlocks the film once and not once
        // per seat or per frame.
        Assert.Equal([(cinema.Assets.Film, false)], collection.Unlocks);
        // The fill counter is read one frame after loading, which gives the room time to update
        // it.
        host.RunFrames(1);
        Assert.True(cinema.Room.ShowFillCounter.Value);
        Assert.Equal("0/3", cinema.Room.FillCounter.Value);
    }

    [Fact]
    public void A_room_takes_one_film_at_a_time_and_nothing_it_does_not_screen()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 2);
        cinema.Carry(cinema.Assets.Popcorn);
        host.RunSeconds(1);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        host.RunSeconds(1);
        Assert.False(cinema.Room.FilmLoaded.Value);
        // The popcorn stays on the stack for the rest of the test and has to be counted in the
        // sizes below.
        Assert.Single(cinema.Carrier.Stack);

        // Of two films carried, one is loaded; the other stays carried while the first waits for its audience.
        cinema.Carry(cinema.Assets.Film);
        cinema.Carry(cinema.Assets.SecondFilm);
        host.RunSeconds(2);
        Assert.Equal(1, cinema.Room.batchWait!.Amount.Value);
        // Three items were carried and one film was loaded, which leaves two: the popcorn at index
        // 0 and the second film at index 1.
        Assert.Equal(2, cinema.Carrier.Stack.Count);
        Assert.Same(cinema.Assets.SecondFilm, cinema.Carrier.Stack[1].Definition);

        // Once its screening has started the room takes the next film, and puts its seats on sale at that film's price.
        foreach (var seat in cinema.Seats)
            seat.SetSitter(cinema.Templates.Visitor);
        host.RunUntil(() => cinema.Room.IsPlaying.Value, "the screening starts");
        // The carrier has not moved from the load point, so the second film goes in without
        // another step once batchWait is empty.
        host.RunUntil(() => cinema.Room.batchWait.Amount.Value == 1, "the second film is loaded");
        Assert.True(cinema.Room.IsPlaying.Value);
        Assert.Single(cinema.Carrier.Stack);
        Assert.All(cinema.Seats, s => Assert.Equal(CinemaAssets.SecondFilmPrice, s.TicketCost));
    }

    [Fact]
    public void The_screening_lasts_its_duration_of_unpaused_game_time()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 1);
        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");
        cinema.Seats[0].SetSitter(cinema.Templates.Visitor);
        host.RunUntil(() => cinema.Room.IsPlaying.Value, "the screening starts");
        var start = host.Clock.Now;

        host.RunSeconds(2);
        Time.TimeScale = 0;
        host.RunSeconds(10);
        Assert.True(cinema.Room.IsPlaying.Value);
        // Game time has to run again before the wait below, since a paused screening would never
        // reach its end.
        Time.TimeScale = 1;
        host.RunUntil(() => !cinema.Room.IsPlaying.Value, "the screening ends");

        // The host clock keeps counting while the time scale is 0, so the 10 paused seconds are
        // subtracted. The remaining 5 s may be off by one frame of 1/60 s below or two above,
        // because start and end are only seen at frame steps.
        Assert.InRange(host.Clock.Now - start - 10, 5 - (1 / 60.0), 5 + (2 / 60.0));
        Assert.False(cinema.Room.FilmLoaded.Value);
    }

    [Fact]
    public void The_screening_starts_in_the_frame_the_last_seat_is_taken_and_only_then_learns_of_dirty_seats()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 6);
        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");
        // The same template sits on every seat, as the room only needs each seat to be taken.
        var sitter = cinema.Templates.Visitor;
        for (var i = 0; i < 5; i++)
            cinema.Seats[i].SetSitter(sitter);

        // A seat dirtied while the audience gathers does not block the room before the screening ends.
        cinema.Seats[0].IsDirty.Value = true;
        host.RunSeconds(1);
        Assert.Equal("5/6", cinema.Room.FillCounter.Value);
        Assert.False(cinema.Room.IsPlaying.Value);
        Assert.False(cinema.Room.IsDirty.Value);

        // The last seat is taken from a posted action, so that it happens inside the single frame
        // run next, and the screening has to start in that same frame.
        host.Post(() => cinema.Seats[5].SetSitter(sitter));
        host.RunFrames(1);
        Assert.True(cinema.Room.IsPlaying.Value);
        Assert.False(cinema.Room.ShowFillCounter.Value);
        Assert.Equal(0, cinema.Room.batchWait!.Amount.Value);
        host.RunUntil(() => !cinema.Room.IsPlaying.Value, "the screening ends");
        // The seat was dirtied before the screening, yet the room turns dirty only when it ends.
        Assert.True(cinema.Room.IsDirty.Value);
    }

    [Fact]
    public void Visitors_sold_seats_during_a_long_screening_wait_for_the_audience_to_leave_before_sitting()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 2);
        // The long screening leaves time for a second audience to buy its tickets while the first
        // still sits.
        cinema.Room.duration = 60;
        // Nobody is placed at the sell point in this test; raising the cashier's level is what
        // gets the tickets sold.
        cinema.Assets.Cashier.NodeLevel.Value = 1;
        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        host.RunUntil(() => cinema.Room.IsPlaying.Value, "the first screening starts", 6000);
        // The sitters are copied into an array now, because the seats will hold other visitors by
        // the end.
        var first = cinema.Seats.Select(s => s.Sitter!).ToArray();

        cinema.Carry(cinema.Assets.SecondFilm);
        host.RunUntil(() => cinema.Room.batchWait!.Amount.Value == 1, "the second film is loaded");
        // Four visitors are the two seated and the two with new tickets. No available seat is
        // left, so seats are sold again while still occupied.
        host.RunUntil(() => ModelVisitor.Filter.Count == 4 && cinema.Desk.AvailableSeats.Count == 0, "the second audience has its tickets", 6000);
        host.RunSeconds(10);
        Assert.Equal(first, cinema.Seats.Select(s => s.Sitter!).ToArray());
        Assert.All(first, v => Assert.True(v.IsSitting.Value));

        // The limit of 6000 frames is 100 s at 60 frames a second, enough for the 60 s screening.
        host.RunUntil(() => !cinema.Room.IsPlaying.Value, "the first screening ends", 6000);
        host.RunUntil(() => cinema.Room.IsPlaying.Value, "the second audience sits and its screening starts", 600);
        Assert.DoesNotContain(cinema.Seats[0].Sitter, first);
        Assert.DoesNotContain(cinema.Seats[1].Sitter, first);
    }
}
