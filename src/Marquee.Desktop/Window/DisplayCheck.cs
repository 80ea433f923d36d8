namespace Marquee.Desktop.Window;

/// <summary>
/// Whether a window can be asked for at all. On Linux without an X or Wayland display the windowing library does not
/// fail cleanly, it takes the process down; so the program looks first and says what is missing.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open here, or null when one may.</summary>
    public static string? Missing(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "there is no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); --headless runs without one";
    }
}
