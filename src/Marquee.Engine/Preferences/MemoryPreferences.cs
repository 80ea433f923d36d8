namespace Marquee.Engine.Preferences;

/// <summary>Preferences that live only in memory: tests and throw-away runs.</summary>
public class MemoryPreferences : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> was asked for.</summary>
    public int SaveCount { get; private set; }

    protected IReadOnlyDictionary<string, object> Values => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public virtual void Save() => SaveCount++;

    /// <summary>Replaces every value, as a backend does when it reads its file.</summary>
    protected void Load(IEnumerable<KeyValuePair<string, object>> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
            _values[key] = value;
    }
}
