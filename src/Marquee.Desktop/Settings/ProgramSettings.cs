using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Settings;

/// <summary>The window's own settings: the master volume (kept with the progress) and the vibration switch.</summary>
internal sealed class ProgramSettings
{
    /// <summary>Preference key of the master volume.</summary>
    public const string VolumeKey = "desktop.volume";

    public const float DefaultVolume = 0.8f;

    /// <summary>How much one press of left or right changes the volume.</summary>
    public const float VolumeStep = 0.1f;

    private readonly IPreferenceStore _prefs;
    private float _volume;

    public ProgramSettings(IPreferenceStore prefs)
    {
        _prefs = prefs;
        var stored = prefs.GetFloat(VolumeKey, DefaultVolume);
        _volume = float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : DefaultVolume;
    }

    public VibrationSetting Vibration { get; } = new();

    /// <summary>Master volume from 0 to 1, in steps of a tenth.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = MathF.Round(Math.Clamp(float.IsFinite(value) ? value : DefaultVolume, 0f, 1f) * 10f) / 10f;
            _prefs.SetFloat(VolumeKey, _volume);
        }
    }

    /// <summary>Writes the settings again after progress was wiped, since they are not progress.</summary>
    public void Restore() => _prefs.SetFloat(VolumeKey, _volume);
}
