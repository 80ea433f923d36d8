using System.Diagnostics;
using System.Globalization;

namespace Marquee.Tests.Desktop;

/// <summary>The built program as a child process that a test can watch, signal and kill while it runs.</summary>
internal sealed class ChildProgram : IDisposable
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromMinutes(2);
    private readonly Process _process;
    private readonly Task<string> _out;
    private readonly Task<string> _err;

    private ChildProgram(Process process)
    {
        _process = process;
        _out = process.StandardOutput.ReadToEndAsync();
        _err = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Starts the program; <paramref name="environment"/> may change or remove (null) variables first.</summary>
    public static ChildProgram Start(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "marquee.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        return new ChildProgram(Process.Start(start)!);
    }

    /// <summary>Sends a POSIX signal (15 for SIGTERM, 2 for SIGINT, 1 for SIGHUP, 9 for SIGKILL) with the system's kill.</summary>
    public void Signal(int number)
    {
        using var kill = Process.Start("kill", ["-" + number.ToString(CultureInfo.InvariantCulture), _process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the end and gives the exit code and both outputs.</summary>
    public (int Code, string Out, string Err) Wait()
    {
        if (!_process.WaitForExit(ExitLimit))
        {
            _process.Kill(true);
            throw new TimeoutException($"the program did not end within {ExitLimit.TotalMinutes} minutes");
        }

        _process.WaitForExit();
        return (_process.ExitCode, _out.GetAwaiter().GetResult(), _err.GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(true);
        _process.Dispose();
    }
}
