using System.Diagnostics;
using System.Text.Json;
using Marquee.Testing;

namespace Marquee.Bench.Rendering;

/// <summary>
/// Logic plus drawing per frame of the render benchmark scene (2,000 primitive renderers, 50 world labels, 10 door
/// curtains, a lawn of tufts bending for 20 effectors and a full HUD) at 1280x720 under Xvfb with Mesa's software
/// renderer. The window needs the virtual display in its environment from the start, so this program runs itself as
/// a child that shows the scene through the game's own window code: `Marquee.Bench --render-window --frames N --report FILE`.
/// </summary>
public static class RenderBench
{
    /// <summary>The first argument that makes this program the benchmark's window; the program's options follow it.</summary>
    public const string WindowArgument = "--render-window";

    /// <summary>Frames measured; the first are shader compiles and warm-up, which the p50 and p95 shrug off.</summary>
    public const int Frames = 600;

    /// <summary>The frame budget the scene must keep at the 95th percentile: 60 frames a second.</summary>
    public const double BudgetMicros = 1_000_000.0 / 60.0;

    /// <summary>Rasteriser threads of the goal: the figure must hold on a smaller or busier machine.</summary>
    public const string GoalThreads = "4";

    public static string Run()
    {
        if (VirtualDisplay.Unavailable() is { } reason)
            return "skipped: " + reason;
        using var display = VirtualDisplay.Open();

        // The machine may be shared: say how busy it was, so the wall figures can be read against it.
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        return $"LP_NUM_THREADS={GoalThreads}: {Measure(display, GoalThreads)} | default threads ({Environment.ProcessorCount} cores): {Measure(display, null)} | load {load}";
    }

    private static string Measure(VirtualDisplay display, string? threads)
    {
        var folder = Path.Combine(Path.GetTempPath(), "marquee-render-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var report = Path.Combine(folder, "report.json");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { typeof(RenderBench).Assembly.Location, WindowArgument, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report, "--data-dir", folder })
                start.ArgumentList.Add(arg);
            start.Environment["DISPLAY"] = display.Name;
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
            if (threads is not null)
                start.Environment["LP_NUM_THREADS"] = threads;
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
            {
                process.Kill(true);
                return "failed: the program did not finish within 5 minutes";
            }

            process.WaitForExit();
            if (process.ExitCode != 0 || !File.Exists(report))
                return $"failed: exit {process.ExitCode}: {error.GetAwaiter().GetResult().Trim()} {output.GetAwaiter().GetResult().Trim()}";
            return Summarise(File.ReadAllText(report));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The child's side: the game's window (or headless runner) showing the benchmark scene.</summary>
    public static int ShowWindow(IReadOnlyList<string> programArgs) => Marquee.Desktop.Program.ShowScene(programArgs, new RenderBenchScene());

    private static string Geometry(JsonElement root)
    {
        if (!root.TryGetProperty("geometry", out var g))
            return "not reported";
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{g.GetProperty("drawCalls").GetDouble():0} draw calls, {g.GetProperty("triangles").GetDouble():0} triangles, {g.GetProperty("vertices").GetDouble():0} vertices");
    }

    private static string Summarise(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var micros = doc.RootElement.GetProperty("frameMicros");
        double Get(string part, string key) => micros.GetProperty(part).GetProperty(key).GetDouble() / 1000.0;
        var p95 = Get("frame", "p95");
        var verdict = p95 * 1000.0 <= BudgetMicros ? "within" : "over";
        return $"2,000 primitives + 50 labels + 10 curtains + grass + HUD at 1280x720, software GL: logic+render p50 {Get("frame", "p50"):F1} ms, p95 {p95:F1} ms ({verdict} the 16.7 ms budget at p95); " +
            $"logic p50 {Get("logic", "p50"):F2} ms, render p50 {Get("render", "p50"):F1} ms, p95 {Get("render", "p95"):F1} ms; " +
            $"{doc.RootElement.GetProperty("allocatedBytesPerFrame").GetDouble():F0} B allocated a frame; world per frame: {Geometry(doc.RootElement)}";
    }
}
