using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>Saves what is on screen as a PNG (Raylib's own F12 shot would land in the working folder).</summary>
internal static class Screenshots
{
    /// <summary>Saves the frame drawn so far; call before the frame is shown. False with a reason on failure.</summary>
    public static bool TrySave(string path, out string? error)
    {
        error = null;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null && !Directory.Exists(folder))
            {
                error = $"cannot save the screenshot '{path}': the folder '{folder}' does not exist";
                return false;
            }
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"cannot save the screenshot '{path}': {ex.Message}";
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
            error = $"cannot save the screenshot '{path}'";
        return saved;
    }

    /// <summary>The first unused "screenshot-NNNN.png" in the folder, for the F12 key.</summary>
    public static string NextInFolder(string folder)
    {
        for (var i = 1; ; i++)
        {
            var path = Path.Combine(folder, $"screenshot-{i:D4}.png");
            if (!File.Exists(path))
                return path;
        }
    }
}
