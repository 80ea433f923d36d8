using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marquee.Engine.Preferences;

/// <summary>Checks and reads a preferences file: anything but the exact shape we write counts as damaged.</summary>
internal static class PreferencesJsonReader
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    // Hand edits with comments or a trailing comma are still the player's data.
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out Dictionary<string, object>? values, out string problem)
    {
        values = null;
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom))
            text = text[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(text, ReadOptions);
            var result = new Dictionary<string, object>(StringComparer.Ordinal);
            problem = ReadRoot(document.RootElement, result);
            if (problem.Length > 0)
                return false;
            values = result;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = $"is not valid JSON ({e.Message})";
            return false;
        }
    }

    private static string ReadRoot(JsonElement root, Dictionary<string, object> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return $"holds a JSON {root.ValueKind} instead of an object";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (!seen.Add(section.Name))
                return $"repeats the section '{section.Name}'";
            if (section.Value.ValueKind != JsonValueKind.Object)
                return $"has a section '{section.Name}' that is not an object";
            var problem = section.Name switch
            {
                PreferencesJson.Ints => ReadSection(section.Value, values, ReadInt),
                PreferencesJson.Floats => ReadSection(section.Value, values, ReadFloat),
                PreferencesJson.Strings => ReadSection(section.Value, values, ReadString),
                _ => $"has an unknown section '{section.Name}'",
            };
            if (problem.Length > 0)
                return problem;
        }

        return string.Empty;
    }

    private static string ReadSection(JsonElement section, Dictionary<string, object> values, Func<JsonElement, object?> read)
    {
        foreach (var entry in section.EnumerateObject())
        {
            var value = read(entry.Value);
            if (value is null)
                return $"has a wrong value for '{entry.Name}': {entry.Value.GetRawText()}";
            if (!values.TryAdd(entry.Name, value))
                return $"repeats the key '{entry.Name}'";
        }

        return string.Empty;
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
