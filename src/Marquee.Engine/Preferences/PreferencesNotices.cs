/*
 * Builds the player's sentences from file paths; a null path means there is no such file to name
 * and picks the wording without it.
 */
namespace Marquee.Engine.Preferences;

/// <summary>The lines that tell the player what opening the progress file had to mend; files are named, not whole paths.</summary>
internal static class PreferencesNotices
{
    public const string Stuck = "The saved progress is damaged and could not be moved aside: nothing is saved in this session.";

    /// <summary>
    /// The backup is named in both wordings, so only aside may be null.
    /// </summary>
    public static string FromBackup(string backupPath, string? aside) => aside is null
        ? $"Progress was restored from the backup {Name(backupPath)}."
        : $"Progress was restored from the backup {Name(backupPath)}; the damaged file is kept as {Name(aside)}.";

    public static string Afresh(string? mainAside, string? backupAside)
    {
        // Each mix of null and non-null has its own wording: a null mainAside with backupAside
        // 'saves/p.corrupt-2' gives 'is kept as p.corrupt-2', and two nulls give 'is left where it
        // was'.
        var kept = (mainAside, backupAside) switch
        {
            ({ } main, { } backup) => $"kept as {Name(main)} and {Name(backup)}",
            ({ } main, null) => $"kept as {Name(main)}",
            (null, { } backup) => $"kept as {Name(backup)}",
            _ => "left where it was",
        };
        return $"The saved progress could not be read and is {kept}; the game starts afresh.";
    }

    public static string ValuesLeftOut(string? copy) => copy is null
        ? "Some saved values could not be read and were left out."
        : $"Some saved values could not be read and were left out; the file as it was is kept as {Name(copy)}.";

    private static string Name(string path) => Path.GetFileName(path);
}
