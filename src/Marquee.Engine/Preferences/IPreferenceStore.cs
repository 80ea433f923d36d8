namespace Marquee.Engine.Preferences;

/// <summary>A flat key to int, float or string store: where all progress lives.</summary>
public interface IPreferenceStore
{
    /// <summary>True while some value differs from what lasting storage holds: changed since the last write, or the write failed.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>What opening the store had to mend (a damaged file set aside, a backup used), in a line for the player; null when nothing.</summary>
    string? RestoreNotice { get; }

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes everything to lasting storage now; a failure leaves <see cref="HasUnsavedChanges"/> true.</summary>
    void Save();
}
