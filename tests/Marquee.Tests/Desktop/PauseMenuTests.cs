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

    private void Highlight(PauseItem item)
    {
        while (PauseMenu.Items[_menu.Selected] != item)
            _menu.Move(1);
    }

    [Fact]
    public void Reset_needs_an_explicit_yes_and_a_stray_enter_keeps_progress()
    {
        Highlight(PauseItem.ResetProgress);
        Assert.Equal(PauseAction.None, _menu.Activate());
        Assert.True(_menu.IsConfirming);

        Assert.Equal(PauseAction.None, _menu.Activate());
        Assert.False(_menu.IsConfirming);
        Assert.True(_menu.IsOpen);

        _menu.Activate();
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
        Assert.Equal(PauseItem.ResetProgress, PauseMenu.Items[_menu.Selected]);
        Assert.Equal(PauseAction.Resume, _menu.Back());
        Assert.False(_menu.IsOpen);
    }

    [Fact]
    public void Volume_moves_in_tenths_within_bounds_and_is_kept()
    {
        Highlight(PauseItem.Volume);
        for (var i = 0; i < 5; i++)
            _menu.Adjust(1);
        Assert.Equal(1f, _settings.Volume);
        Assert.Equal("Sound volume   < 100% >", _menu.Label(PauseItem.Volume));

        for (var i = 0; i < 3; i++)
            _menu.Adjust(-1);
        Assert.Equal(0.7f, _settings.Volume, 3);
        Assert.Equal(0.7f, new ProgramSettings(_prefs).Volume, 3);
    }

    [Fact]
    public void Vibration_flips_through_its_setting_hook()
    {
        var stored = true;
        _settings.Vibration.Connect(() => stored, v => stored = v);
        Highlight(PauseItem.Vibration);

        _menu.Adjust(1);

        Assert.False(stored);
        Assert.Equal("Vibration   < Off >", _menu.Label(PauseItem.Vibration));
    }

    [Fact]
    public void A_damaged_stored_volume_falls_back_to_the_default()
    {
        _prefs.SetFloat(ProgramSettings.VolumeKey, float.NaN);

        Assert.Equal(ProgramSettings.DefaultVolume, new ProgramSettings(_prefs).Volume);
    }

    [Fact]
    public void Moving_wraps_around_and_quit_asks_to_quit()
    {
        _menu.Move(-1);

        Assert.Equal(PauseItem.Quit, PauseMenu.Items[_menu.Selected]);
        Assert.Equal(PauseAction.Quit, _menu.Activate());
    }
}
