namespace Marquee.Engine.Preferences;

/// <summary>Preferences that live only in memory: tests and throw-away runs.</summary>
public class MemoryPreferences : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> was asked for.</summary>
    public int SaveCount { get; private set; }

    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Settable, so a test can play a store that was mended when it was opened.</summary>
    public string? RestoreNotice { get; set; }

    protected IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>The values themselves, for a backend that walks them at every save without an enumerator object.</summary>
    private protected Dictionary<string, object> Entries => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var v) && v is int i && i == value)
            return;
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    public void SetFloat(string key, float value)
    {
        // Equals, not ==, so a NaN stored again is no change.
        if (_values.TryGetValue(key, out var v) && v is float f && f.Equals(value))
            return;
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    public void SetString(string key, string value)
    {
        if (_values.TryGetValue(key, out var v) && v is string s && string.Equals(s, value, StringComparison.Ordinal))
            return;
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => HasUnsavedChanges |= _values.Remove(key);

    /// <summary>Forgets every value; a note about how the old ones were restored no longer applies either.</summary>
    public void DeleteAll()
    {
        HasUnsavedChanges |= _values.Count > 0;
        _values.Clear();
        RestoreNotice = null;
    }

    public void Save()
    {
        SaveCount++;
        if (Write())
            HasUnsavedChanges = false;
    }

    /// <summary>What is stored differs from what was read (a mended file): the next write must happen even without a change.</summary>
    protected void MarkUnsaved() => HasUnsavedChanges = true;

    /// <summary>Puts the values in lasting storage; false when that failed. In memory there is nothing to do.</summary>
    protected virtual bool Write() => true;

    /// <summary>Replaces every value, as a backend does when it reads its file: what was read is what is stored.</summary>
    protected void Load(IEnumerable<KeyValuePair<string, object>> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
            _values[key] = value;
        HasUnsavedChanges = false;
    }
}
