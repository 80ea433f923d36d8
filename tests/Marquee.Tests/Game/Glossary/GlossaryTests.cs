/*
 * Films are unlocked through the glossary of a GlossaryFixture, and host frames then run until the
 * camera, the popup and the experience bar have reacted. A film's unlocker turns the camera, the
 * popup follows, and dismissing it releases the view. The tests read the outcome from the tracked
 * view, the popup's visibility, the bar's progress and the stored preferences. A second fixture
 * built on the same MemoryPreferences plays the part of a restarted game.
 */
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Game.Glossary;

namespace Marquee.Tests.Game.Glossary;

public sealed class GlossaryTests
{
    /// <summary>
    /// The two delays run one after the other: the camera turns 1 s after the unlock, and the popup
    /// opens 2 s after that, so at 3 s. Times are compared to one decimal, which leaves room for
    /// the length of a frame.
    /// </summary>
    [Fact]
    public void A_new_film_turns_the_camera_then_opens_the_popup_with_one_point_and_a_dismissal_gives_the_camera_back()
    {
        using var game = new GlossaryFixture();
        var film = GlossaryFixture.Film("Space Opera");
        var unlocker = game.Unlocker(film, cameraFocusDelay: 1f, showPopupDelay: 2f);
        var view = unlocker.GetComponentInChildren<Marquee.Commons.Camera.CameraState>();
        // The start time is read only after two frames, so whatever the new objects do in them
        // does not count towards the delays.
        game.Host.RunFrames(2);
        var start = game.Now;

        game.Glossary.Unlock(film, silent: false);

        game.Host.RunUntil(() => game.Tracked == view, "camera turned to the film");
        Assert.Equal(1.0, game.Now - start, 1);
        Assert.True(unlocker.CameraFocus.Value);
        Assert.False(game.Popup.Visible.Value);
        // The point belongs to the popup step: the bar is still at 0 once the camera has turned,
        // and reads 1 when the popup opens.
        Assert.Equal(0, game.Bar.Progress.Value);

        game.Host.RunUntil(() => game.Popup.Visible.Value, "popup open");
        Assert.Equal(3.0, game.Now - start, 1);
        Assert.Equal(1, game.Bar.Progress.Value);
        Assert.Equal(1, game.Preferences.GetInt("bar"));

        game.Popup.BtnDismiss.Invoke();
        game.Host.RunFrames(1);

        Assert.False(game.Popup.Visible.Value);
        Assert.False(unlocker.CameraFocus.Value);
        Assert.Same(game.PlayerView, game.Tracked);
        // A single remaining state, with the player's view tracked, shows that the film's view was
        // taken out and not just placed below another.
        Assert.Single(game.Camera.States);
    }

    [Fact]
    public void Loading_the_same_film_again_announces_nothing()
    {
        using var game = new GlossaryFixture();
        var film = GlossaryFixture.Film("Space Opera");
        var unlocker = game.Unlocker(film, 0.1f, 0.1f);
        game.Glossary.Unlock(film, silent: false);
        game.Host.RunUntil(() => game.Popup.Visible.Value, "first announcement");
        // The first popup has to be closed here, or the visibility check at the end would see it
        // and not a second announcement.
        game.Popup.BtnDismiss.Invoke();

        game.Glossary.Unlock(film, silent: false);
        // Two seconds far outlast the two delays of 0.1 s, so a repeated announcement would have
        // shown by now.
        game.Host.RunSeconds(2);

        Assert.False(game.Popup.Visible.Value);
        Assert.False(unlocker.CameraFocus.Value);
        // The 1 comes from the first announcement; a second one would have made it 2.
        Assert.Equal(1, game.Bar.Progress.Value);
        Assert.Same(game.PlayerView, game.Tracked);
    }

    [Fact]
    public void A_silent_unlock_shows_the_entry_without_a_camera_turn_popup_or_experience()
    {
        using var game = new GlossaryFixture();
        var film = GlossaryFixture.Film("Noir");
        var unlocker = game.Unlocker(film, 0.1f, 0.1f);
        var entry = game.Entry(film);
        game.Host.RunFrames(1);
        // The entry starts hidden, so its being active later can only come from the unlock.
        Assert.False(entry.GameObject.ActiveSelf);

        game.Glossary.Unlock(film, silent: true);
        game.Host.RunSeconds(2);

        Assert.True(game.Glossary.GetState(film).Value);
        Assert.True(game.Glossary.Silent);
        Assert.True(entry.GameObject.ActiveSelf);
        Assert.False(unlocker.CameraFocus.Value);
        Assert.False(game.Popup.Visible.Value);
        Assert.Equal(0, game.Bar.Progress.Value);
    }

    [Fact]
    public void An_unlock_is_saved_under_the_films_guid_and_a_restart_shows_it_at_once_without_announcing_it_again()
    {
        // The store is made outside the fixture because it must outlive the first game and be
        // handed to the second.
        var preferences = new MemoryPreferences();
        var film = GlossaryFixture.Film("Western");
        using (var game = new GlossaryFixture(preferences))
        {
            var entry = game.Entry(film);
            game.Glossary.Unlock(film, silent: false);
            // No frames are run between the unlock and these checks: the stored value and the
            // visible entry are both there when Unlock returns.
            Assert.Equal(1, preferences.GetInt("glossary_unlock_film_western"));
            Assert.True(preferences.HasUnsavedChanges, "the unlock waits in the store for the save policy's next write");
            Assert.True(entry.GameObject.ActiveSelf);
        }

        using var restarted = new GlossaryFixture(preferences);
        var unlocker = restarted.Unlocker(film, 0.1f, 0.1f);
        var again = restarted.Entry(film);
        // The test runs no frames of its own before this, so the saved unlock must already be
        // restored when the fixture and the entry have been built.
        Assert.True(restarted.Glossary.GetState(film).Value);
        Assert.True(again.GameObject.ActiveSelf);

        restarted.Glossary.Unlock(film, silent: false);
        restarted.Host.RunSeconds(1);
        Assert.False(unlocker.CameraFocus.Value);
        Assert.False(restarted.Popup.Visible.Value);
    }

    [Fact]
    public void A_second_film_announced_before_the_first_popup_is_dismissed_still_gives_the_camera_back_to_the_player()
    {
        using var game = new GlossaryFixture();
        // The films are requested again by name for the unlock calls below, so the test relies on
        // both requests leading to the same glossary state.
        var first = game.Unlocker(GlossaryFixture.Film("Comedy"), 0.1f, 0.1f);
        var second = game.Unlocker(GlossaryFixture.Film("Drama"), 0.1f, 0.1f);
        game.Glossary.Unlock(GlossaryFixture.Film("Comedy"), silent: false);
        game.Host.RunUntil(() => game.Popup.Visible.Value, "first popup");

        game.Glossary.Unlock(GlossaryFixture.Film("Drama"), silent: false);
        // The popup is already open from the first film, so its visibility cannot tell when the
        // second announcement arrives. The bar reaching 2 can.
        game.Host.RunUntil(() => game.Bar.Progress.Value == 2, "second popup");
        // One dismissal must release the views of both unlockers; if only the latest were
        // released, the camera would stay on the first film.
        game.Popup.BtnDismiss.Invoke();
        game.Host.RunFrames(1);

        Assert.False(first.CameraFocus.Value);
        Assert.False(second.CameraFocus.Value);
        Assert.Same(game.PlayerView, game.Tracked);
        Assert.False(game.Popup.Visible.Value);
    }

    [Fact]
    public void Without_a_popup_in_the_level_the_camera_comes_back_and_the_point_is_still_added()
    {
        using var game = new GlossaryFixture();
        // The popup is destroyed before the unlock and a frame runs in between, so the
        // announcement finds none to open and nobody can dismiss it.
        Marquee.Engine.Objects.GameObject.Destroy(game.Popup.GameObject);
        var unlocker = game.Unlocker(GlossaryFixture.Film("Horror"), 0.1f, 0.1f);
        game.Host.RunFrames(1);

        game.Glossary.Unlock(GlossaryFixture.Film("Horror"), silent: false);
        game.Host.RunUntil(() => game.Bar.Progress.Value == 1, "experience added");
        game.Host.RunFrames(1);

        Assert.False(unlocker.CameraFocus.Value);
        Assert.Same(game.PlayerView, game.Tracked);
    }

    [Fact]
    public void A_film_without_a_guid_is_unlocked_for_this_run_only_with_a_warning()
    {
        using var game = new GlossaryFixture();
        var nameless = new Marquee.Commons.Stacking.Stacks.StackableDefinition { name = "Bootleg" };

        game.Glossary.Unlock(nameless, silent: true);

        Assert.True(game.Glossary.GetState(nameless).Value);
        // With no guid, a key would consist of the prefix alone, and all films without a guid
        // would share it. Nothing may be stored there.
        Assert.False(game.Preferences.HasKey(ServiceGlossary.KeyPrefix));
        Assert.True(game.Host.Log.Has(LogLevel.Warning, "Bootleg has no guid"));
    }
}
