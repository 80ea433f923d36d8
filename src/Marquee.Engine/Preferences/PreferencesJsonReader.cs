using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marquee.Engine.Preferences;

/// <summary>
/// Reads a preferences file. Only text that is no JSON object at all counts as damaged: a value of the wrong type is
/// left out (and named), and a section this version does not know is kept as it is, so one bad entry or a newer
/// version's addition never costs the rest of the player's progress.
/// </summary>
internal static class PreferencesJsonReader
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    // Hand edits with comments or a trailing comma are still the player's data.
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out PreferencesFileContent? content, out string problem)
    {
        content = null;
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom))
            text = text[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(text, ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"holds a JSON {document.RootElement.ValueKind} instead of an object";
                return false;
            }

            content = new PreferencesFileContent();
            ReadRoot(document.RootElement, content);
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = $"is not valid JSON ({e.Message})";
            return false;
        }
    }

    private static void ReadRoot(JsonElement root, PreferencesFileContent content)
    {
        foreach (var section in root.EnumerateObject())
        {
            Func<JsonElement, object?>? read = section.Name switch
            {
                PreferencesJson.Ints => ReadInt,
                PreferencesJson.Floats => ReadFloat,
                PreferencesJson.Strings => ReadString,
                _ => null,
            };
            if (read is null)
                content.KeptSections.Add(new(section.Name, section.Value.GetRawText()));
            else if (section.Value.ValueKind != JsonValueKind.Object)
                content.Dropped.Add($"the section '{section.Name}' is not an object: {Quote(section.Value)}");
            else
                ReadSection(section.Name, section.Value, content, read);
        }
    }

    private static void ReadSection(string name, JsonElement section, PreferencesFileContent content, Func<JsonElement, object?> read)
    {
        foreach (var entry in section.EnumerateObject())
        {
            if (read(entry.Value) is not { } value)
                content.Dropped.Add($"'{entry.Name}' in '{name}' has a wrong value: {Quote(entry.Value)}");
            else if (!content.Values.TryAdd(entry.Name, value))
                content.Dropped.Add($"'{entry.Name}' in '{name}' repeats a key read before");
        }
    }

    // A log line, not a dump: long values are cut.
    private static string Quote(JsonElement e)
    {
        const int Longest = 60;
        var raw = e.GetRawText();
        return raw.Length <= Longest ? raw : raw[..Longest] + "...";
    }

    private static object? ReadInt(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : null;

    private static object? ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number)
            return e.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;
        if (e.ValueKind != JsonValueKind.String)
            return null;
        return e.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        };
    }

    private static object? ReadString(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString() : null;
}
