namespace Marquee.Engine.Preferences;

/// <summary>What a preferences file held: the values that read correctly, sections kept as they are, and what was left out.</summary>
internal sealed class PreferencesFileContent
{
    public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Sections this version does not know (a newer version wrote them), name and raw JSON, in file order.</summary>
    public List<KeyValuePair<string, string>> KeptSections { get; } = [];

    /// <summary>One line for each value or section that could not be read and was left out.</summary>
    public List<string> Dropped { get; } = [];
}
