namespace Marquee.Engine.Preferences;

/// <summary>File moves that never leave half a file behind and never overwrite what they set aside.</summary>
internal static class SafeFile
{
    private const string TempSuffix = ".tmp";
    private const string AsideSuffix = ".corrupt-";

    // Far more damaged copies (or stray folders) than any player will ever collect; beyond it something else is wrong.
    private const int MaxNames = 10_000;

    /// <summary>Replaces <paramref name="path"/> so that readers see the old file or the new one, whole.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = FreeTemp(path);
        try
        {
            using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Renames the file to the first free "name.corrupt-N" and returns that name.</summary>
    public static string SetAside(string path) => ToFreeName(path, static (from, to) => File.Move(from, to, overwrite: false));

    /// <summary>Copies the file to the first free "name.corrupt-N", leaving it in place, and returns that name.</summary>
    public static string CopyAside(string path) => ToFreeName(path, static (from, to) => File.Copy(from, to, overwrite: false));

    private static string ToFreeName(string path, Action<string, string> move)
    {
        for (var n = 1; n <= MaxNames; n++)
        {
            var candidate = path + AsideSuffix + n;
            if (Exists(candidate))
                continue;
            try
            {
                move(path, candidate);
                return candidate;
            }
            catch (IOException) when (Exists(candidate))
            {
                // Someone took the name between the check and the move: try the next one.
            }
        }

        throw new IOException($"every name up to '{path}{AsideSuffix}{MaxNames}' is taken");
    }

    /// <summary>
    /// The temporary file's name: a stale temporary file is simply written over, but a folder in its way (left by
    /// hand or by another program) would fail every save, so an empty one is removed and a full one stepped around.
    /// </summary>
    private static string FreeTemp(string path)
    {
        var temp = path + TempSuffix;
        if (!Directory.Exists(temp) || TryRemoveEmptyFolder(temp))
            return temp;
        for (var n = 1; n <= MaxNames; n++)
        {
            var candidate = temp + n;
            if (!Directory.Exists(candidate))
                return candidate;
        }

        return temp;
    }

    private static bool TryRemoveEmptyFolder(string path)
    {
        try
        {
            Directory.Delete(path, recursive: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save writes over it.
        }
    }
}
