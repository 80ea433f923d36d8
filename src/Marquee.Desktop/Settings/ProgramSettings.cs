using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Settings;

/// <summary>
/// The window's own settings, kept with the progress but not part of it: the music and effects volumes, the
/// vibration switch, fullscreen, vertical sync and the window's size.
/// </summary>
internal sealed class ProgramSettings
{
    public const string MusicKey = "desktop.volume.music";
    public const string EffectsKey = "desktop.volume.effects";

    /// <summary>The one volume of earlier versions, taken over by both.</summary>
    public const string OlderVolumeKey = "desktop.volume";

    public const string FullscreenKey = "desktop.fullscreen";
    public const string VsyncKey = "desktop.vsync";

    public const float DefaultMusic = 0.6f;
    public const float DefaultEffects = 0.8f;

    /// <summary>The window a first start opens.</summary>
    public const int DefaultWidth = 1280;

    public const int DefaultHeight = 720;

    /// <summary>The smallest window; the HUD is laid out to stay readable down to it.</summary>
    public const int MinWidth = 640;

    public const int MinHeight = 360;

    public ProgramSettings(IPreferenceStore prefs)
    {
        Music = new VolumeSetting(prefs, MusicKey, DefaultMusic, OlderVolumeKey);
        Effects = new VolumeSetting(prefs, EffectsKey, DefaultEffects, OlderVolumeKey);
        Fullscreen = new SwitchSetting(prefs, FullscreenKey, false);
        Vsync = new SwitchSetting(prefs, VsyncKey, true);
        WindowSize = new WindowSizeSetting(prefs, DefaultWidth, DefaultHeight, MinWidth, MinHeight);
    }

    public VolumeSetting Music { get; }

    public VolumeSetting Effects { get; }

    public VibrationSetting Vibration { get; } = new();

    /// <summary>Borderless fullscreen on the window's monitor.</summary>
    public SwitchSetting Fullscreen { get; }

    /// <summary>Frames wait for the screen's refresh; on by default.</summary>
    public SwitchSetting Vsync { get; }

    public WindowSizeSetting WindowSize { get; }

    /// <summary>Writes the settings again after progress was wiped, since they are not progress.</summary>
    public void Restore()
    {
        Music.Restore();
        Effects.Restore();
        Fullscreen.Restore();
        Vsync.Restore();
        WindowSize.Restore();
    }
}
