/*
 * Follows one film from the carrier's hands through a screening room into the collection, using
 * GlossaryFixture for the collection side and CinemaFixture for the room. The first load must
 * unlock the film, move the camera, open the popup and add a point. Loading the same film again
 * must do none of this.
 */
using Marquee.Commons.Camera;
using Marquee.Content.Fixtures.Cinema;

namespace Marquee.Tests.Game.Glossary;

/// <summary>The road of a film into the collection: carried into a screening room, unlocked and announced once.</summary>
public sealed class FilmUnlockRoadTests
{
    [Fact]
    public void Loading_a_new_film_into_a_room_unlocks_it_with_the_camera_look_the_popup_and_one_point_and_a_second_load_announces_nothing()
    {
        using var game = new GlossaryFixture();
        var cinema = new CinemaFixture(seats: 1);
        var film = cinema.Assets.Film;
        // The camera delay is shorter than the popup delay, so the waits below meet the camera
        // look first and the popup second.
        var unlocker = game.Unlocker(film, cameraFocusDelay: 0.5f, showPopupDelay: 1f);
        var entry = game.Entry(film);
        var view = unlocker.GetComponentInChildren<CameraState>();
        Assert.False(entry.GameObject.ActiveSelf);

        cinema.Carry(film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        game.Host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");

        Assert.True(game.Glossary.GetState(film).Value);
        Assert.True(entry.GameObject.ActiveSelf);
        Assert.Equal(1, game.Preferences.GetInt("glossary_unlock_" + film.guid));
        game.Host.RunUntil(() => game.Tracked == view, "the camera looks at the film");
        game.Host.RunUntil(() => game.Popup.Visible.Value, "the popup opens");
        // One point of the ten that fill the bar, so the bar does not complete during the test.
        Assert.Equal(1, game.Bar.Progress.Value);
        game.Popup.BtnDismiss.Invoke();
        game.Host.RunFrames(1);
        Assert.Same(game.PlayerView, game.Tracked);

        // The room takes the same film again once the first one's screening has started.
        cinema.Seats[0].SetSitter(cinema.Templates.Visitor);
        // A sitter in the only seat fills the room, which lets the screening start and frees the
        // room for another load.
        game.Host.RunUntil(() => cinema.Room.IsPlaying.Value, "the screening starts");
        cinema.Carry(film);
        game.Host.RunUntil(() => cinema.Room.batchWait!.Amount.Value == 1, "the film is loaded again");
        // Three seconds outlast both delays, 0.5 and 1, so a second announcement would have shown
        // itself by now.
        game.Host.RunSeconds(3);

        Assert.False(game.Popup.Visible.Value);
        Assert.False(unlocker.CameraFocus.Value);
        Assert.Same(game.PlayerView, game.Tracked);
        Assert.Equal(1, game.Bar.Progress.Value);
    }
}
