using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Settings;

/// <summary>A volume from 0 to 1 in steps of a tenth, kept under its key; a damaged stored value falls back to the default.</summary>
internal sealed class VolumeSetting
{
    /// <summary>How much one press of left or right changes a volume.</summary>
    public const float Step = 0.1f;

    private readonly IPreferenceStore _prefs;
    private float _value;

    public VolumeSetting(IPreferenceStore prefs, string key, float defaultValue, string? olderKey = null)
    {
        _prefs = prefs;
        Key = key;
        Default = defaultValue;

        // A volume kept under the key of an earlier version is taken over, so an update loses no setting.
        var fallback = olderKey is not null && prefs.HasKey(olderKey) ? prefs.GetFloat(olderKey, defaultValue) : defaultValue;
        var stored = prefs.GetFloat(key, fallback);
        _value = Clean(float.IsFinite(stored) ? stored : defaultValue);
    }

    public string Key { get; }

    public float Default { get; }

    public float Value
    {
        get => _value;
        set
        {
            _value = Clean(float.IsFinite(value) ? value : Default);
            _prefs.SetFloat(Key, _value);
        }
    }

    /// <summary>Up a step, round to silence after full.</summary>
    public void Cycle() => Value = _value >= 1f ? 0f : _value + Step;

    /// <summary>Writes the value again after the store was wiped.</summary>
    public void Restore() => _prefs.SetFloat(Key, _value);

    private static float Clean(float value) => MathF.Round(Math.Clamp(value, 0f, 1f) * 10f) / 10f;
}
