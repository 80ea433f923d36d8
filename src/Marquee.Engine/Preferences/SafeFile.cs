namespace Marquee.Engine.Preferences;

/// <summary>File moves that never leave half a file behind and never overwrite what they set aside.</summary>
internal static class SafeFile
{
    private const string TempSuffix = ".tmp";
    private const string AsideSuffix = ".corrupt-";

    // Far more damaged copies than any player will ever collect; beyond it something else is wrong.
    private const int MaxAsideNames = 10_000;

    /// <summary>Replaces <paramref name="path"/> so that readers see the old file or the new one, whole.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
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
    public static string SetAside(string path)
    {
        for (var n = 1; n <= MaxAsideNames; n++)
        {
            var candidate = path + AsideSuffix + n;
            if (Exists(candidate))
                continue;
            try
            {
                File.Move(path, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (Exists(candidate))
            {
                // Someone took the name between the check and the move: try the next one.
            }
        }

        throw new IOException($"every name up to '{path}{AsideSuffix}{MaxAsideNames}' is taken");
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
