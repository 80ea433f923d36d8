using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Settings;

/// <summary>An on/off setting kept under its key as 1 or 0; anything else stored reads as the default.</summary>
internal sealed class SwitchSetting
{
    private readonly IPreferenceStore _prefs;
    private bool _value;

    public SwitchSetting(IPreferenceStore prefs, string key, bool defaultValue)
    {
        _prefs = prefs;
        Key = key;
        var stored = prefs.GetInt(key, defaultValue ? 1 : 0);
        _value = stored is 0 or 1 ? stored == 1 : defaultValue;
    }

    public string Key { get; }

    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            _prefs.SetInt(Key, value ? 1 : 0);
        }
    }

    public void Restore() => _prefs.SetInt(Key, _value ? 1 : 0);
}
