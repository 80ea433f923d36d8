using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marquee.Engine.Preferences;

/// <summary>
/// The preferences file's text: {"ints":{..},"floats":{..},"strings":{..}}, so each value keeps its type; sections a
/// newer version added follow as they were read.
/// </summary>
internal static class PreferencesJson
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

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values, IReadOnlyList<KeyValuePair<string, string>> keptSections)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(Ints);
            foreach (var key in keys)
            {
                if (values[key] is int i)
                    writer.WriteNumber(key, i);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(Floats);
            foreach (var key in keys)
            {
                if (values[key] is float f)
                    WriteFloat(writer, key, f);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(Strings);
            foreach (var key in keys)
            {
                if (values[key] is string s)
                    writer.WriteString(key, s);
            }

            writer.WriteEndObject();
            foreach (var (name, raw) in keptSections)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(raw, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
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
