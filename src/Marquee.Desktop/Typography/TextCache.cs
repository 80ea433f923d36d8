using Marquee.Engine.UI.Typesetting;

namespace Marquee.Desktop.Typography;

/// <summary>
/// Parsed runs of recently drawn texts, so labels that keep their words are parsed once. Sizes resolve at
/// layout, so one parse serves a text at every size.
/// </summary>
internal sealed class TextCache
{
    /// <summary>Distinct texts kept before the cache starts afresh (counters that tick through numbers).</summary>
    private const int Limit = 2048;

    private readonly Dictionary<string, List<RichTextRun>> _parsed = new(StringComparer.Ordinal);

    public IReadOnlyList<RichTextRun> Get(string text)
    {
        if (_parsed.TryGetValue(text, out var runs))
            return runs;
        if (_parsed.Count >= Limit)
            _parsed.Clear();
        runs = RichTextParser.Parse(text);
        _parsed[text] = runs;
        return runs;
    }
}
