/*
 * Drives PauseMenu the way key presses would, through Move, Adjust, Activate and Back, and checks
 * the returned action, the labels and the settings behind them. The constructor stacks a menu on
 * ProgramSettings on in-memory preferences and opens it, so each test starts with an open menu.
 * Tests of what is kept build a second ProgramSettings over the same preferences.
 */
using Marquee.Desktop.Overlay;
using Marquee.Desktop.Settings;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Desktop;

public class PauseMenuTests
{
    private readonly MemoryPreferences _prefs = new();
    private readonly ProgramSettings _settings;
    private readonly PauseMenu _menu;

    public PauseMenuTests()
    {
        _settings = new ProgramSettings(_prefs);
        _menu = new PauseMenu(_settings);
        _menu.Show();
    }

    /// <summary>
    /// Steps down until the item is highlighted, relying on Move to wrap. The item must be in
    /// PauseMenu.Items, or the loop does not end.
    /// </summary>
    private void Highlight(PauseItem item)
    {
        while (PauseMenu.Items[_menu.Selected] != item)
            _menu.Move(1);
    }

    [Fact]
    public void Reset_needs_an_explicit_yes_and_a_stray_enter_keeps_progress()
    {
        Highlight(PauseItem.ResetProgress);
        // The first Activate only asks the question, so no action is returned yet.
        Assert.Equal(PauseAction.None, _menu.Activate());
        Assert.True(_menu.IsConfirming);

        // No is highlighted at first, so a second Activate without a move answers no and returns
        // to the open menu.
        Assert.Equal(PauseAction.None, _menu.Activate());
        Assert.False(_menu.IsConfirming);
        Assert.True(_menu.IsOpen);

        _menu.Activate();
        // While the question is open, Move changes the answer instead of the menu item.
        _menu.Move(1);
        Assert.Equal(PauseAction.ResetProgress, _menu.Activate());
        Assert.False(_menu.IsOpen);
    }

    [Fact]
    public void Escape_leaves_the_question_first_then_the_menu()
    {
        Highlight(PauseItem.ResetProgress);
        _menu.Activate();

        Assert.Equal(PauseAction.None, _menu.Back());
        Assert.False(_menu.IsConfirming);
        // Leaving the question keeps the highlight on the item that asked it.
        Assert.Equal(PauseItem.ResetProgress, PauseMenu.Items[_menu.Selected]);
        Assert.Equal(PauseAction.Resume, _menu.Back());
        Assert.False(_menu.IsOpen);
    }

    [Fact]
    public void Music_and_effects_volumes_move_apart_in_tenths_within_bounds_and_are_kept()
    {
        Highlight(PauseItem.Music);
        // Five steps run past the top, and the exact comparison with 1 shows that the value is
        // clamped there.
        for (var i = 0; i < 5; i++)
            _menu.Adjust(1);
        Assert.Equal(1f, _settings.Music.Value);
        Assert.Equal("Music volume   < 100% >", _menu.Label(PauseItem.Music));

        Highlight(PauseItem.Effects);
        for (var i = 0; i < 3; i++)
            _menu.Adjust(-1);
        // Three steps of 0.1 down from 0.8 give 0.5, which also shows that the music steps left
        // effects alone.
        Assert.Equal(0.5f, _settings.Effects.Value, 3);
        Assert.Equal("Effects volume   < 50% >", _menu.Label(PauseItem.Effects));

        var again = new ProgramSettings(_prefs);
        Assert.Equal(1f, again.Music.Value, 3);
        Assert.Equal(0.5f, again.Effects.Value, 3);
    }

    [Fact]
    public void Fullscreen_and_vertical_sync_flip_and_are_kept_with_vertical_sync_on_at_first()
    {
        Assert.Equal("Vertical sync   < On >", _menu.Label(PauseItem.Vsync));
        Highlight(PauseItem.Fullscreen);
        _menu.Activate();
        Highlight(PauseItem.Vsync);
        // An on/off item flips on Adjust as well as on Activate, here from on to off.
        _menu.Adjust(-1);

        var again = new ProgramSettings(_prefs);
        Assert.True(again.Fullscreen.Value);
        Assert.False(again.Vsync.Value);
        Assert.Equal("Fullscreen   < On >", _menu.Label(PauseItem.Fullscreen));
    }

    [Fact]
    public void Vibration_flips_through_its_setting_hook()
    {
        var stored = true;
        // Vibration reads and writes through the two connected delegates, so the flip lands in the
        // local variable and the label reads it back.
        _settings.Vibration.Connect(() => stored, v => stored = v);
        Highlight(PauseItem.Vibration);

        _menu.Adjust(1);

        Assert.False(stored);
        Assert.Equal("Vibration   < Off >", _menu.Label(PauseItem.Vibration));
    }

    [Fact]
    public void Damaged_stored_settings_fall_back_to_their_defaults()
    {
        // NaN compares false with both ends of a range, so a plain bounds comparison would not
        // catch it.
        _prefs.SetFloat(ProgramSettings.MusicKey, float.NaN);
        _prefs.SetInt(ProgramSettings.VsyncKey, 7);

        // Built after the writes, so that it meets the damaged values when it loads.
        var settings = new ProgramSettings(_prefs);

        Assert.Equal(ProgramSettings.DefaultMusic, settings.Music.Value);
        Assert.True(settings.Vsync.Value);
    }

    [Fact]
    public void The_one_volume_of_earlier_versions_becomes_both_volumes()
    {
        _prefs.SetFloat(ProgramSettings.OlderVolumeKey, 0.3f);

        var settings = new ProgramSettings(_prefs);

        // Effects otherwise start at 0.8, so 0.3 must have come from the older key.
        Assert.Equal(0.3f, settings.Music.Value, 3);
        Assert.Equal(0.3f, settings.Effects.Value, 3);
    }

    [Fact]
    public void Moving_wraps_around_and_quit_asks_to_quit()
    {
        // One step up from the first item lands on the last, which is Quit; it acts at once, with
        // no question.
        _menu.Move(-1);

        Assert.Equal(PauseItem.Quit, PauseMenu.Items[_menu.Selected]);
        Assert.Equal(PauseAction.Quit, _menu.Activate());
    }
}
