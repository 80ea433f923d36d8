using System.Diagnostics;

namespace Marquee.Tests.Desktop;

/// <summary>Runs the built program as a child process (its window never opens inside the test runner).</summary>
internal static class ProgramProcess
{
    /// <summary>The game's program, beside the tests.</summary>
    public const string Game = "marquee.dll";

    /// <summary>The benchmarks' program, which shows the render benchmark's scene through the game's window code.</summary>
    public const string Bench = "Marquee.Bench.dll";

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static (int Code, string Out, string Err) Run(string display, params string[] args) => RunProgram(Game, display, args);

    /// <summary>Runs the game with <paramref name="display"/> as its DISPLAY; an empty one leaves it without any.</summary>
    public static (int Code, string Out, string Err) RunProgram(string program, string display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        if (display.Length == 0)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        // The software renderer, so the picture is the same with or without a graphics card.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(true);
            throw new TimeoutException($"the program did not finish within {Limit.TotalMinutes} minutes");
        }

        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
    }
}
