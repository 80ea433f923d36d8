using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Marquee.Desktop.Window;

/// <summary>
/// Tells, before Raylib is asked for a window, whether there is a display to open it on: without one Raylib does
/// not fail cleanly but takes the process down. Only the desktops that name their display in the environment are
/// checked; a local X display must also answer on its socket.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplay = "cannot open a window: no display (use --headless)";

    private const string XSocketFolder = "/tmp/.X11-unix/X";

    // A local socket's address: its family, then up to 108 bytes of path.
    private const ushort UnixFamily = 1;
    private const int StreamType = 1;
    private const int FamilySize = sizeof(ushort);
    private const int SocketPathSize = 108;

    /// <summary>Why no window can be opened here, or null when a display is there (or cannot be checked).</summary>
    public static string? Missing(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return NoDisplay;
        if (!string.IsNullOrEmpty(wayland) || LocalDisplayNumber(x!) is not { } number || Answers(number))
            return null;
        return $"cannot open a window: no display answers at DISPLAY={x} (use --headless)";
    }

    /// <summary>The number of a display on this machine (":1", ":1.0", "unix:1"); null for a remote one or an odd name.</summary>
    private static int? LocalDisplayNumber(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0 || (colon > 0 && display[..colon] != "unix"))
            return null;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        var digits = dot < 0 ? rest : rest[..dot];
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    // An X server listens on a socket file, an abstract socket of the same name, or both.
    private static bool Answers(int number)
    {
        var path = XSocketFolder + number.ToString(CultureInfo.InvariantCulture);
        return Connects(path) || Connects("\0" + path);
    }

    // Straight through the C library: the runtime's socket classes cost the window about 15 ms of start-up to load.
    private static unsafe bool Connects(string socketPath)
    {
        var path = Encoding.ASCII.GetBytes(socketPath);
        if (path.Length >= SocketPathSize)
            return false;
        var address = stackalloc byte[FamilySize + SocketPathSize];
        new Span<byte>(address, FamilySize + SocketPathSize).Clear();
        *(ushort*)address = UnixFamily;
        path.CopyTo(new Span<byte>(address + FamilySize, SocketPathSize));

        // An abstract name is its bytes alone; a file's path ends with its terminating zero.
        var length = FamilySize + path.Length + (path[0] == 0 ? 0 : 1);
        var socket = OpenSocket(UnixFamily, StreamType, 0);
        if (socket < 0)
            return false;
        var connected = Connect(socket, address, length) == 0;
        _ = Close(socket);
        return connected;
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int OpenSocket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static unsafe partial int Connect(int socket, byte* address, int length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int socket);
}
