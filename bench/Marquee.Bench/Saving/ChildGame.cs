using System.Diagnostics;
using System.Globalization;

namespace Marquee.Bench.Saving;

/// <summary>The real program playing itself headless on a data folder, as a child process the loop can stop, freeze and kill.</summary>
public sealed class ChildGame : IDisposable
{
    /// <summary>Longer than any loop runs: the child plays until it is stopped.</summary>
    public const int EndlessSeconds = 10_000_000;

    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);
    private readonly Process _process;
    private readonly Task<string> _out;

    private ChildGame(Process process)
    {
        _process = process;
        _out = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
    }

    public static ChildGame Start(string dataFolder, int seed)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string[] args =
        [
            Path.Combine(AppContext.BaseDirectory, "marquee.dll"), "--headless", "--autoplay",
            "--seconds", EndlessSeconds.ToString(CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataFolder,
        ];
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return new ChildGame(Process.Start(start)!);
    }

    /// <summary>SIGKILL: no handler runs, nothing more is written.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit(ExitLimit);
    }

    /// <summary>SIGSTOP: frozen mid-frame, so the files stay as a kill would leave them.</summary>
    public void Freeze() => Signal("STOP");

    /// <summary>SIGCONT then SIGTERM: the game ends its frame, saves what is in play and exits; true when it did so.</summary>
    public bool StopGracefully()
    {
        Signal("CONT");
        Signal("TERM");
        if (!_process.WaitForExit(ExitLimit))
            return false;
        _process.WaitForExit();

        // The summary line is the last thing a run that ended the usual way prints; a game not yet listening has none.
        return _out.GetAwaiter().GetResult().Contains(" after ", StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
    }

    private void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, _process.Id.ToString(CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
    }
}
