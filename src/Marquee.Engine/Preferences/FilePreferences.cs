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

    private readonly PreferencesJson _json = new();

    // The complete file now on disk at FilePath (its first _fileLength bytes): it becomes the backup on the next save.
    private byte[] _fileBytes = [];
    private int _fileLength = -1;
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
        if (loaded.FileBytes is { } bytes)
            Remember(bytes);
        _mayWrite = loaded.MayWrite;
        RestoreNotice = loaded.Notice;

        // A mended start (values left out, the backup or the defaults used) is written back at the first save, so the
        // next start finds a sound file and does not mend, copy or warn again.
        if (loaded.Notice is not null && loaded.MayWrite)
            MarkUnsaved();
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

        var bytes = _json.Serialize(Entries, _keptSections);
        if (_fileLength >= 0 && bytes.SequenceEqual(_fileBytes.AsSpan(0, _fileLength)))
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

        Remember(bytes);
        _trouble.Worked(FilePath);
        return true;
    }

    private void Remember(ReadOnlySpan<byte> bytes)
    {
        if (_fileBytes.Length < bytes.Length)
            _fileBytes = new byte[bytes.Length * 2];
        bytes.CopyTo(_fileBytes);
        _fileLength = bytes.Length;
    }

    private void KeepBackup()
    {
        if (_fileLength < 0)
            return;
        try
        {
            SafeFile.WriteAtomically(BackupPath, _fileBytes.AsSpan(0, _fileLength));
            _trouble.BackupWorked();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _trouble.BackupFailed($"The backup '{BackupPath}' could not be written ({e.Message.TrimEnd('.')}); the preferences are saved without it.");
        }
    }
}
