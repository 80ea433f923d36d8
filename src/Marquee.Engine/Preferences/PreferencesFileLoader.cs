using Marquee.Engine.Logging;

namespace Marquee.Engine.Preferences;

/// <summary>
/// Finds the values to start from: the file, else its backup, else defaults. A damaged file is moved aside under a
/// new name and reported, so the player's data is never overwritten by the next save; a file with a few bad values is
/// used without them, and a copy of it as it was is kept aside.
/// </summary>
internal static class PreferencesFileLoader
{
    /// <param name="Content">The values to start from, and the sections to write back as they were.</param>
    /// <param name="FileBytes">The complete file now at the main path, or null when there is none.</param>
    /// <param name="MayWrite">False when a damaged file could be neither read nor moved: saving would destroy it.</param>
    /// <param name="Notice">What had to be mended, in a line for the player; null when nothing.</param>
    internal readonly record struct Loaded(PreferencesFileContent Content, byte[]? FileBytes, bool MayWrite, string? Notice);

    public static Loaded Load(string path, string backupPath)
    {
        var main = PreferencesFileRead.From(path);
        if (main.Content is { } content)
            return new Loaded(content, main.Bytes, MayWrite: true, Mended(main));
        if (main.Outcome == PreferencesFileRead.Kind.Missing && File.Exists(backupPath))
            Log.Warning($"Preferences file '{path}' is missing; trying its backup '{backupPath}'.");
        var backup = PreferencesFileRead.From(backupPath);
        var mayWrite = main.Outcome != PreferencesFileRead.Kind.Stuck && backup.Outcome != PreferencesFileRead.Kind.Stuck;
        if (!mayWrite)
            return new Loaded(backup.Content ?? new PreferencesFileContent(), null, false, PreferencesNotices.Stuck);
        if (backup.Content is { } restored)
        {
            Log.Info($"Preferences restored from the backup '{backupPath}'.");
            return new Loaded(restored, null, true, PreferencesNotices.FromBackup(backupPath, main.Aside));
        }

        if (main.Outcome == PreferencesFileRead.Kind.Missing && backup.Outcome == PreferencesFileRead.Kind.Missing)
            return new Loaded(new PreferencesFileContent(), null, true, null);
        Log.Warning($"Preferences start from defaults: neither '{path}' nor '{backupPath}' could be used.");
        return new Loaded(new PreferencesFileContent(), null, true, PreferencesNotices.Afresh(main.Aside, backup.Aside));
    }

    private static string? Mended(PreferencesFileRead read) =>
        read.Content is { Dropped.Count: > 0 } ? PreferencesNotices.ValuesLeftOut(read.Aside) : null;
}
