using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marquee.Engine.Preferences;

/// <summary>
/// The preferences file's text: {"ints":{..},"floats":{..},"strings":{..}}, so each value keeps its type; sections a
/// newer version added follow as they were read. One writer serves every save of a store and keeps its buffers, as
/// saves come every few seconds.
/// </summary>
internal sealed class PreferencesJson
{
    public const string Ints = "ints";
    public const string Floats = "floats";
    public const string Strings = "strings";

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        // The file is read by people too: keep accented names readable instead of \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly List<string> _keys = [];
    private readonly ArrayBufferWriter<byte> _buffer = new();

    /// <summary>The file's bytes for <paramref name="values"/>, in keys' order; valid until the next call.</summary>
    public ReadOnlySpan<byte> Serialize(Dictionary<string, object> values, IReadOnlyList<KeyValuePair<string, string>> keptSections)
    {
        _keys.Clear();
        foreach (var key in values.Keys)
            _keys.Add(key);
        _keys.Sort(StringComparer.Ordinal);
        _buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(_buffer, WriteOptions))
            Write(writer, values, keptSections);
        return _buffer.WrittenSpan;
    }

    private void Write(Utf8JsonWriter writer, Dictionary<string, object> values, IReadOnlyList<KeyValuePair<string, string>> keptSections)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(Ints);
        foreach (var key in _keys)
        {
            if (values[key] is int i)
                writer.WriteNumber(key, i);
        }

        writer.WriteEndObject();
        writer.WriteStartObject(Floats);
        foreach (var key in _keys)
        {
            if (values[key] is float f)
                WriteFloat(writer, key, f);
        }

        writer.WriteEndObject();
        writer.WriteStartObject(Strings);
        foreach (var key in _keys)
        {
            if (values[key] is string s)
                writer.WriteString(key, s);
        }

        writer.WriteEndObject();
        for (var i = 0; i < keptSections.Count; i++)
        {
            writer.WritePropertyName(keptSections[i].Key);
            writer.WriteRawValue(keptSections[i].Value, skipInputValidation: true);
        }

        writer.WriteEndObject();
    }

    /// <summary>Reads the file's bytes; when they are no JSON object <paramref name="problem"/> says what is wrong, for the log.</summary>
    public static bool TryParse(byte[] bytes, [NotNullWhen(true)] out PreferencesFileContent? content, out string problem) =>
        PreferencesJsonReader.TryRead(bytes, out content, out problem);

    // JSON has no NaN or infinities: those floats are written as their invariant names in a string.
    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumber(key, value);
        else
            writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
