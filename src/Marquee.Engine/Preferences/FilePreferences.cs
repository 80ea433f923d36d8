namespace Marquee.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file in the data folder. A save never leaves a half-written file: it writes a
/// temporary file, flushes it to disk and renames it over the old one, keeping the previous file as a backup.
/// The backup is a courtesy: when it cannot be kept, the main file is saved all the same.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = FileName + ".bak";

    // The complete file now on disk at FilePath: it becomes the backup on the next save.
    private byte[]? _fileBytes;
    private readonly bool _mayWrite;
    private readonly IReadOnlyList<KeyValuePair<string, string>> _keptSections;
    private readonly SaveTrouble _trouble = new();

    private FilePreferences(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        var loaded = PreferencesFileLoader.Load(FilePath, BackupPath);
        Load(loaded.Content.Values);
        _keptSections = loaded.Content.KeptSections;
        _fileBytes = loaded.FileBytes;
        _mayWrite = loaded.MayWrite;
        RestoreNotice = loaded.Notice;
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>Opens the preferences in <paramref name="folder"/>, creating the folder when it does not exist yet.</summary>
    /// <exception cref="IOException">The folder cannot be created or is not a folder.</exception>
    public static FilePreferences Open(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
            throw new ArgumentException("The preferences folder is empty: give the data folder's path.", nameof(folder));
        string full;
        try
        {
            full = Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"Cannot keep preferences in '{folder}': {e.Message}", e);
        }

        return new FilePreferences(full);
    }

    /// <summary>Writes every value to disk; a failed write is reported (once until a write works again) and the values stay in memory.</summary>
    protected override bool Write()
    {
        if (!_mayWrite)
        {
            _trouble.Failed($"Preferences not saved: '{FilePath}' is damaged and could not be moved aside, so it is left as it is.");
            return false;
        }

        var bytes = PreferencesJson.Serialize(Values, _keptSections);
        if (_fileBytes is not null && bytes.AsSpan().SequenceEqual(_fileBytes))
            return true;
        KeepBackup();
        try
        {
            SafeFile.WriteAtomically(FilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _trouble.Failed($"Could not save preferences to '{FilePath}': {e.Message.TrimEnd('.')}. The values are kept for the next save.");
            return false;
        }

        _fileBytes = bytes;
        _trouble.Worked(FilePath);
        return true;
    }

    private void KeepBackup()
    {
        if (_fileBytes is null)
            return;
        try
        {
            SafeFile.WriteAtomically(BackupPath, _fileBytes);
            _trouble.BackupWorked();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _trouble.BackupFailed($"The backup '{BackupPath}' could not be written ({e.Message.TrimEnd('.')}); the preferences are saved without it.");
        }
    }
}
