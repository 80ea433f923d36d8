using System.Globalization;
using System.Runtime.InteropServices;

namespace Marquee.Desktop.Window;

/// <summary>
/// Tells, before Raylib is asked for a window, whether there is a display to open it on: without one, or on a display
/// without OpenGL, Raylib does not fail cleanly but takes the process down. Only the desktops that name their display
/// in the environment are checked; a local X display must answer and offer OpenGL (GLX).
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplay = "cannot open a window: no display (use --headless)";

    // The window's own library opens the same one; loading it here costs the start nothing.
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened here, or null when a display is there (or cannot be checked).</summary>
    public static string? Missing(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return NoDisplay;
        if (!string.IsNullOrEmpty(wayland) || !IsLocal(x!))
            return null;
        return Check(x!);
    }

    /// <summary>A display on this machine (":1", ":1.0", "unix:1"); a remote one is not waited for here.</summary>
    private static bool IsLocal(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0 || (colon > 0 && display[..colon] != "unix"))
            return false;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        var digits = dot < 0 ? rest : rest[..dot];
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    private static string? Check(string display)
    {
        try
        {
            var connection = OpenDisplay(display);
            if (connection == 0)
                return $"cannot open a window: no display answers at DISPLAY={display} (use --headless)";
            try
            {
                return QueryExtension(connection, "GLX", out _, out _, out _) == 0
                    ? $"cannot open a window: the display at DISPLAY={display} has no OpenGL (GLX) (use --headless)"
                    : null;
            }
            finally
            {
                _ = CloseDisplay(connection);
            }
        }
        catch (DllNotFoundException)
        {
            return $"cannot open a window: the X11 library ({X11}) is not installed (use --headless)";
        }
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
