using System.Diagnostics;

namespace Marquee.Testing;

/// <summary>
/// The X display a window test or the render benchmark uses: the one in DISPLAY when set, else an Xvfb started on a free display
/// number and stopped again when disposed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int FirstDisplay = 90;
    private const int LastDisplay = 190;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);
    private readonly Process? _xvfb;

    private VirtualDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    public string Name { get; }

    /// <summary>Why no display can be had here, or null when one can.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux())
            return "window tests run on Linux under Xvfb";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        return XvfbPath() is null ? "no DISPLAY and no Xvfb installed (apt-get install xvfb)" : null;
    }

    public static VirtualDisplay Open()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(existing) ? Start(string.Empty) : new VirtualDisplay(existing, null);
    }

    /// <summary>Why no display of our own (with its own server options) can be had here, or null when one can.</summary>
    public static string? OwnUnavailable() =>
        !OperatingSystem.IsLinux() ? "window tests run on Linux under Xvfb" : XvfbPath() is null ? "no Xvfb installed (apt-get install xvfb)" : null;

    /// <summary>An Xvfb of our own that leaves out the server extension <paramref name="extension"/>.</summary>
    public static VirtualDisplay StartWithout(string extension) => Start("-extension " + extension);

    private static VirtualDisplay Start(string options)
    {
        var xvfb = XvfbPath() ?? throw new InvalidOperationException("Xvfb is not installed");
        for (var n = FirstDisplay; n <= LastDisplay; n++)
        {
            if (InUse(n))
                continue;
            var process = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x720x24 -nolisten tcp {options}")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < StartTimeout && !process.HasExited && !Serves(n, process))
                Thread.Sleep(50);
            if (!process.HasExited && Serves(n, process))
                return new VirtualDisplay($":{n}", process);
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }

        throw new InvalidOperationException("no free X display number for Xvfb");
    }

    /// <summary>
    /// Whether <paramref name="process"/> itself serves display <paramref name="n"/>: two tests may start a server on
    /// the same free number at once, and the loser must not borrow the winner's display, which goes when its test ends.
    /// The socket file appears before the server listens, so only an accepted connection counts.
    /// </summary>
    private static bool Serves(int n, Process process)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        try
        {
            if (!File.Exists(lockFile) || !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || pid != process.Id)
                return false;
            using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            socket.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"));
            return true;
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (_xvfb is null)
            return;
        if (!_xvfb.HasExited)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }

        _xvfb.Dispose();
    }

    /// <summary>
    /// A display is taken while the server named in its lock file runs; a lock left by a server that was killed is
    /// stale, and Xvfb clears it itself.
    /// </summary>
    private static bool InUse(int display)
    {
        var lockFile = $"/tmp/.X{display}-lock";
        if (!File.Exists(lockFile))
            return File.Exists($"/tmp/.X11-unix/X{display}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static string? XvfbPath()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var path = Path.Combine(folder, "Xvfb");
            if (File.Exists(path))
                return path;
        }

        return null;
    }
}
