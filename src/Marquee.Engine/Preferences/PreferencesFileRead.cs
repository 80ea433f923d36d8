/*
 * Turns a path into one of four outcomes, with I/O and access errors becoming outcomes instead of
 * exceptions. From reads the file whole and has PreferencesJson parse it; text that parses gives
 * Read even when single values were dropped, and KeepCopy then copies the file aside first. Bytes
 * that do not parse or cannot be read go to SetAside, which renames the file and falls back to
 * Stuck when the rename fails.
 */
using Marquee.Engine.Logging;

namespace Marquee.Engine.Preferences;

/// <summary>Reads one preferences file: its content when it is usable, and where a damaged file (or a copy of a mended one) was put.</summary>
internal readonly record struct PreferencesFileRead(PreferencesFileRead.Kind Outcome, PreferencesFileContent? Content, byte[]? Bytes, string? Aside)
{
    /// <summary>
    /// Content and Bytes are set for Read alone. Aside is the new name for SetAside; for Read it is
    /// the copy's name, or null when nothing was dropped or the copy failed.
    /// </summary>
    internal enum Kind
    {
        Missing,
        Read,
        SetAside,
        Stuck,
    }

    public static PreferencesFileRead From(string path)
    {
        if (!File.Exists(path))
            return new(Kind.Missing, null, null, null);
        string problem;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (PreferencesJson.TryParse(bytes, out var content, out problem))
                return new(Kind.Read, content, bytes, content.Dropped.Count > 0 ? KeepCopy(path, content) : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({e.Message.TrimEnd('.')})";
        }

        // Reached only with problem filled in, either by TryParse returning false or by the catch
        // above.
        return SetAside(path, problem);
    }

    /// <summary>The bad values are dropped at the next save: the file as it was stays beside it, for whoever wants them back.</summary>
    private static string? KeepCopy(string path, PreferencesFileContent content)
    {
        var left = string.Join("; ", content.Dropped);
        try
        {
            // A failure here costs only the copy: null goes back and the outcome stays Read.
            var copy = SafeFile.CopyAside(path);
            Log.Warning($"Preferences file '{path}': {left}. Those were left out and the rest kept; the file as it was is kept in '{copy}'.");
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{path}': {left}. Those were left out and the rest kept; no copy of the file could be kept ({e.Message.TrimEnd('.')}).");
            return null;
        }
    }

    private static PreferencesFileRead SetAside(string path, string problem)
    {
        try
        {
            var aside = SafeFile.SetAside(path);
            Log.Warning($"Preferences file '{path}' {problem}; it was moved to '{aside}' and kept there untouched.");
            return new(Kind.SetAside, null, null, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file '{path}' {problem} and could not be moved aside ({e.Message.TrimEnd('.')}); " +
                "it is left as it is and preferences will not be saved in this session.");
            return new(Kind.Stuck, null, null, null);
        }
    }
}
