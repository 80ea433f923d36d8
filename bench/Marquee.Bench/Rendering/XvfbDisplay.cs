/*
 * Finds or starts an X display and owns the server process if it started one. Open returns the
 * display named by the environment, or tries display numbers until a server of its own is ready,
 * and gives null when neither works. The caller passes Name to whatever draws and must dispose the
 * object afterwards, which stops only a server started here.
 */
using System.Diagnostics;

namespace Marquee.Bench.Rendering;

/// <summary>The X display the render benchmark draws on: DISPLAY when set, else an Xvfb of its own at 1280x720.</summary>
internal sealed class XvfbDisplay : IDisposable
{
    private readonly Process? _server;

    private XvfbDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    /// <summary>A display, or null with the reason on stderr when there is none and Xvfb is not installed.</summary>
    public static XvfbDisplay? Open()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        // A null server marks the display as borrowed, so Dispose leaves it running.
        if (!string.IsNullOrEmpty(existing))
            return new XvfbDisplay(existing, null);
        if (!File.Exists("/usr/bin/Xvfb"))
        {
            Console.Error.WriteLine("render bench: no DISPLAY and no /usr/bin/Xvfb (apt-get install xvfb)");
            return null;
        }

        for (var n = 120; n < 220; n++)
        {
            // A lock file or a socket means the number is taken, so it is passed over.
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
                continue;
            var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Both redirected streams must be drained, or the server could block once a pipe is
            // full.
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var watch = Stopwatch.StartNew();
            // The socket's appearance is the sign that clients can connect. The wait also ends
            // when the server exits early, for instance because another process took the number
            // first; the loop then tries the next one.
            while (watch.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                Thread.Sleep(50);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
                return new XvfbDisplay($":{n}", server);
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }

        Console.Error.WriteLine("render bench: no free X display number");
        return null;
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server.Dispose();
    }
}
