namespace Marquee.Desktop.Typography;

/// <summary>Parsed forms of recently drawn texts, so labels that keep their words are parsed once.</summary>
internal sealed class TextCache
{
    /// <summary>Distinct texts kept before the cache starts afresh (counters that tick through numbers).</summary>
    private const int Limit = 2048;

    private readonly Dictionary<(string, float), ParsedText> _parsed = [];

    public ParsedText Get(string text, float baseSize)
    {
        if (_parsed.TryGetValue((text, baseSize), out var parsed))
            return parsed;
        if (_parsed.Count >= Limit)
            _parsed.Clear();
        parsed = TextMarkup.Parse(text, baseSize);
        _parsed[(text, baseSize)] = parsed;
        return parsed;
    }
}
