/*
 * A restart is played by disposing one TestHost and building a second on the same
 * MemoryPreferences, with a fresh CinemaFixture in each. The first run loads a film, whose guid
 * the room stores under FilmKey; the second run needs one frame and is then checked for the film,
 * its seats and the log. The last test has no restart: it follows the quest arrows of selling as
 * the room goes from empty to having a film waiting.
 */
using Marquee.Content.Fixtures.Cinema;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Game.MovieRoom;
using Marquee.Game.Quests;
using Marquee.Tests.Commons.QuestQueue;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.MovieRoom;

/// <summary>A restarted game stands where the player left it: the film they loaded is still in the room and on sale.</summary>
public sealed class MovieRoomRestartTests
{
    /// <summary>
    /// The last part has to match the name under which the fixture's room saves, or the tests would
    /// read and write a key the room does not use.
    /// </summary>
    private static string FilmKey => ModelMovieRoom.FilmKeyPrefix + "room";

    [Fact]
    public void A_film_waiting_in_the_room_is_there_after_a_restart_with_its_seats_on_sale()
    {
        var preferences = new MemoryPreferences();
        using (var host = new TestHost(null, preferences))
        {
            var cinema = new CinemaFixture(seats: 3);
            cinema.Carry(cinema.Assets.SecondFilm);
            cinema.Carrier.Transform.Position = cinema.LoadPoint;
            host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");
            // The guid is already stored when the room reports the film loaded, so a game that
            // stops right afterwards still finds it.
            Assert.Equal(cinema.Assets.SecondFilm.guid, preferences.GetString(FilmKey));
        }

        using var restarted = new TestHost(null, preferences);
        var again = new CinemaFixture(seats: 3);
        restarted.RunFrames(1);

        Assert.True(again.Room.HasFilmWaiting);
        Assert.True(again.Room.FilmLoaded.Value);
        // The waiting item is compared with the second fixture's own asset: only the guid crosses
        // the restart, and the room must find the film from it.
        Assert.Same(again.Assets.SecondFilm, again.Room.batchWait!.Content.Peek().Definition);
        Assert.All(again.Seats, s => Assert.Equal(CinemaAssets.SecondFilmPrice, s.TicketCost));
        Assert.Equal(again.Seats.ToHashSet(), again.Desk.AvailableSeats.ToHashSet());
    }

    [Fact]
    public void A_screened_film_is_forgotten_and_a_film_the_room_does_not_screen_is_dropped_with_a_warning()
    {
        var preferences = new MemoryPreferences();
        using (var host = new TestHost(null, preferences))
        {
            var cinema = new CinemaFixture(seats: 1);
            cinema.Carry(cinema.Assets.Film);
            cinema.Carrier.Transform.Position = cinema.LoadPoint;
            host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");
            // The room has one seat, so this one sitter fills it and the screening can start.
            cinema.Seats[0].SetSitter(cinema.Templates.Visitor);
            host.RunUntil(() => cinema.Room.IsPlaying.Value, "the screening starts");
            // The guid stays stored during the screening and goes only when it ends. A game
            // stopped in between would still have the film on record.
            Assert.Equal(cinema.Assets.Film.guid, preferences.GetString(FilmKey));
            host.RunUntil(() => !cinema.Room.IsPlaying.Value, "the screening ends");
            Assert.Equal(string.Empty, preferences.GetString(FilmKey));
        }

        // A guid that none of the room's films has is written straight into the store before the
        // second host starts.
        preferences.SetString(FilmKey, "film_from_elsewhere");
        using var restarted = new TestHost(null, preferences);
        var again = new CinemaFixture(seats: 1);
        restarted.RunFrames(1);

        Assert.False(again.Room.HasFilmWaiting);
        Assert.Empty(again.Desk.AvailableSeats);
        Assert.True(restarted.Log.Has(LogLevel.Warning, "film_from_elsewhere"));
        // The unknown guid is also removed from the store, so the next start does not meet it
        // again.
        Assert.Equal(string.Empty, preferences.GetString(FilmKey));
    }

    [Fact]
    public void While_the_room_has_no_film_the_arrows_of_selling_point_at_where_films_come_from()
    {
        using var game = new QuestFixture();
        var cinema = new CinemaFixture(seats: 2);
        var shelf = new GameObject("Film Shelf").Transform;
        var desk = cinema.Desk.Transform;
        // The quest gets two sets of targets: the desk for when a film is waiting, and the shelf
        // and the room for when none is.
        game.Add<QuestMovieRoomPlaying>("sell_tickets", q => (q.room, q.requiredState, q.arrowTargets, q.filmTargets) = (cinema.Room, true, [desk], [shelf, cinema.Room.Transform]));
        game.Begin();
        game.Host.RunFrames(1);
        // Sets are compared, so the order in which the arrows are shown does not matter.
        Assert.Equal([shelf, cinema.Room.Transform], game.Arrows.Shown.ToHashSet());

        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        game.Host.RunUntil(() => cinema.Room.HasFilmWaiting, "the film is loaded");
        game.Host.RunFrames(1);

        Assert.Equal([desk], game.Arrows.Shown.ToHashSet());
    }
}
