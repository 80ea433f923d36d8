using Marquee.Engine.Logging;

namespace Marquee.Engine.Preferences;

/// <summary>
/// Finds the values to start from: the file, else its backup, else defaults. A damaged file is moved aside under a
/// new name and reported, so the player's data is never overwritten by the next save.
/// </summary>
internal static class PreferencesFileLoader
{
    /// <param name="Values">The values to start from.</param>
    /// <param name="FileBytes">The complete file now at the main path, or null when there is none.</param>
    /// <param name="MayWrite">False when a damaged file could be neither read nor moved: saving would destroy it.</param>
    internal readonly record struct Loaded(Dictionary<string, object> Values, byte[]? FileBytes, bool MayWrite);

    private enum Outcome
    {
        Missing,
        Read,
        SetAside,
        Stuck,
    }

    public static Loaded Load(string path, string backupPath)
    {
        var main = TryRead(path, out var values, out var bytes);
        if (main == Outcome.Read)
            return new Loaded(values!, bytes, MayWrite: true);
        var mayWrite = main != Outcome.Stuck;
        if (main == Outcome.Missing && File.Exists(backupPath))
            Log.Info($"Preferences file '{path}' is missing; trying its backup '{backupPath}'.");
        var backup = TryRead(backupPath, out values, out _);
        mayWrite &= backup != Outcome.Stuck;
        if (backup == Outcome.Read)
        {
            Log.Info($"Preferences restored from the backup '{backupPath}'.");
            return new Loaded(values!, null, mayWrite);
        }

        if (main != Outcome.Missing || backup != Outcome.Missing)
            Log.Warning($"Preferences start from defaults: neither '{path}' nor '{backupPath}' could be used.");
        return new Loaded(new Dictionary<string, object>(StringComparer.Ordinal), null, mayWrite);
    }

    private static Outcome TryRead(string path, out Dictionary<string, object>? values, out byte[]? bytes)
    {
        values = null;
        bytes = null;
        if (!File.Exists(path))
            return Outcome.Missing;
        string problem;
        try
        {
            bytes = File.ReadAllBytes(path);
            if (PreferencesJson.TryParse(bytes, out values, out problem))
                return Outcome.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({e.Message})";
        }

        return SetAside(path, problem);
    }

    private static Outcome SetAside(string path, string problem)
    {
        try
        {
            var aside = SafeFile.SetAside(path);
            Log.Warning($"Preferences file '{path}' {problem}; it was moved to '{aside}' and kept there untouched.");
            return Outcome.SetAside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file '{path}' {problem} and could not be moved aside ({e.Message}); " +
                "it is left as it is and preferences will not be saved in this session.");
            return Outcome.Stuck;
        }
    }
}
