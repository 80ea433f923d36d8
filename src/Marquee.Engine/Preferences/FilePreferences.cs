using Marquee.Engine.Logging;

namespace Marquee.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file in the data folder. A save never leaves a half-written file: it writes a
/// temporary file, flushes it to disk and renames it over the old one, keeping the previous file as a backup.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = FileName + ".bak";

    // The complete file now on disk at FilePath: it becomes the backup on the next save.
    private byte[]? _fileBytes;
    private readonly bool _mayWrite;

    private FilePreferences(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        var loaded = PreferencesFileLoader.Load(FilePath, BackupPath);
        Load(loaded.Values);
        _fileBytes = loaded.FileBytes;
        _mayWrite = loaded.MayWrite;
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

    /// <summary>Writes every value to disk now; a failed write is logged and the values stay in memory.</summary>
    public override void Save()
    {
        base.Save();
        if (!_mayWrite)
        {
            Log.Error($"Preferences not saved: '{FilePath}' is damaged and could not be moved aside, so it is left as it is.");
            return;
        }

        var bytes = PreferencesJson.Serialize(Values);
        if (_fileBytes is not null && bytes.AsSpan().SequenceEqual(_fileBytes))
            return;
        try
        {
            if (_fileBytes is not null)
                SafeFile.WriteAtomically(BackupPath, _fileBytes);
            SafeFile.WriteAtomically(FilePath, bytes);
            _fileBytes = bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences to '{FilePath}': {e.Message}. The values are kept for the next save.");
        }
    }
}
