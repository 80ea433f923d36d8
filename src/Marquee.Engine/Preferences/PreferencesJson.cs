using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marquee.Engine.Preferences;

/// <summary>The preferences file's text: {"ints":{..},"floats":{..},"strings":{..}}, so each value keeps its type.</summary>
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

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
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
            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads the file's bytes; on failure <paramref name="problem"/> says what is wrong, for the log.</summary>
    public static bool TryParse(byte[] bytes, [NotNullWhen(true)] out Dictionary<string, object>? values, out string problem) =>
        PreferencesJsonReader.TryRead(bytes, out values, out problem);

    // JSON has no NaN or infinities: those floats are written as their invariant names in a string.
    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumber(key, value);
        else
            writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
