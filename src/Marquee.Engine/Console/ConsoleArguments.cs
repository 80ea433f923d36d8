/*
 * Turns the text typed after a command name into an int, float, bool or string, and names those
 * types for messages. DebugConsole checks IsSupported once, when a command is registered, and
 * calls TryParse on each run, so a new type has to be added to IsSupported, TypeName and TryParse
 * together. Numbers are read in the invariant culture, so "1.5" means the same under any system
 * language.
 */
using System.Globalization;

namespace Marquee.Engine.Console;

/// <summary>The argument types a console command may take and how typed text becomes one.</summary>
internal static class ConsoleArguments
{
    public static bool IsSupported(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string);

    /// <summary>
    /// An unsupported type also comes out as "string", so check IsSupported first.
    /// </summary>
    public static string TypeName(Type type) =>
        type == typeof(int) ? "int" : type == typeof(float) ? "float" : type == typeof(bool) ? "bool" : "string";

    /// <summary>"an int", "a float": for messages.</summary>
    public static string WithArticle(Type type) => type == typeof(int) ? "an int" : "a " + TypeName(type);

    public static bool TryParse<T>(string text, out T value)
    {
        value = default!;
        if (typeof(T) == typeof(string))
        {
            value = (T)(object)Unquote(text);
            return true;
        }

        if (HasSpace(text))
            return false;
        // Text beyond the int range, such as "3000000000", fails instead of wrapping; "NaN" and
        // infinities fail the finite check for floats.
        if (typeof(T) == typeof(int) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
            value = (T)(object)i;
        else if (typeof(T) == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
            value = (T)(object)f;
        else if (typeof(T) == typeof(bool) && TryParseBool(text, out var b))
            value = (T)(object)b;
        else
            return false;
        return true;
    }

    public static bool HasSpace(string text)
    {
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c))
                return true;
        }

        return false;
    }

    // A string argument is the rest of the line; quotes keep outer spaces or give an empty string.
    private static string Unquote(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    private static bool TryParseBool(string text, out bool value)
    {
        if (bool.TryParse(text, out value))
            return true;
        // Both "0" and unreadable text leave false here; only the return value tells them apart.
        value = text == "1";
        return text is "1" or "0";
    }
}
