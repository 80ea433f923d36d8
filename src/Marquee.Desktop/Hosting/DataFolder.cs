namespace Marquee.Desktop.Hosting;

/// <summary>Where progress and screenshots live: the --data-dir folder, else the platform's data folder.</summary>
internal static class DataFolder
{
    private const string AppFolder = "marquee";

    /// <summary>The folder to use, before it is created.</summary>
    public static string Resolve(string? explicitDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(explicitDir))
            return Path.GetFullPath(explicitDir);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                return Path.Combine(xdg, AppFolder);
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolder);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);
    }

    /// <summary>Creates the folder when missing; false with a clear reason when it cannot be used.</summary>
    public static bool TryCreate(string path, out string? error)
    {
        error = null;
        try
        {
            if (File.Exists(path))
            {
                error = $"the data folder '{path}' is a file";
                return false;
            }

            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"cannot create the data folder '{path}': {ex.Message}";
            return false;
        }
    }
}
