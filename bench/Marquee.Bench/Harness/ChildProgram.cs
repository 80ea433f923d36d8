using System.Diagnostics;
using System.Text.Json;

namespace Marquee.Bench.Harness;

/// <summary>
/// Runs a .NET program as a child process in a fresh data folder and reads the JSON report it writes, timing the
/// child from just before it is started to its exit on the monotonic clock the program's own marks use.
/// </summary>
internal static class ChildProgram
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The game's program, as this benchmark's build copies it, or the one MARQUEE_BENCH_GAME names (a published
    /// build, say) so a build setting can be measured before it is kept.
    /// </summary>
    public static string Game => Environment.GetEnvironmentVariable("MARQUEE_BENCH_GAME") is { Length: > 0 } other ? other : Path.Combine(AppContext.BaseDirectory, "marquee.dll");

    /// <summary>This benchmark program, which shows its own scenes through the game's program.</summary>
    public static string Bench => typeof(ChildProgram).Assembly.Location;

    /// <summary>
    /// Runs <c>dotnet <paramref name="dll"/> <paramref name="args"/> --data-dir FOLDER --report FILE</c> with
    /// <paramref name="environment"/> added, and returns the report, or the reason there is none.
    /// </summary>
    public static ChildRun Run(string dll, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"marquee-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var report = Path.Combine(folder, "report.json");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(dll);
            foreach (var arg in args)
                start.ArgumentList.Add(arg);
            foreach (var arg in new[] { "--data-dir", Path.Combine(folder, "data"), "--report", report })
                start.ArgumentList.Add(arg);
            foreach (var (name, value) in environment ?? new Dictionary<string, string>())
                start.Environment[name] = value;

            var started = Stopwatch.GetTimestamp();
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(true);
                return ChildRun.Failed($"did not finish within {Timeout.TotalMinutes} minutes");
            }

            process.WaitForExit();
            var ended = Stopwatch.GetTimestamp();
            if (process.ExitCode != 0 || !File.Exists(report))
                return ChildRun.Failed($"exit {process.ExitCode}: {error.GetAwaiter().GetResult().Trim()} {output.GetAwaiter().GetResult().Trim()}");
            return new ChildRun(JsonDocument.Parse(File.ReadAllText(report)), started, ended, null);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
