/*
 * Starts the program as a separate process on a virtual display, feeds it a script of timed key or
 * pad presses, and judges the outcome from the JSON report and the console output. Each test
 * passes Run a frame count and a script of "frame:device=button" entries joined by semicolons. Run
 * returns the report's root and the log, and Canvases and Paused read the screen state out of that
 * report. Presses start at frame Playing, so that the level is already running when they arrive.
 */
using System.Text.Json;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Preferences;
using Marquee.Testing;
using Level1Assets = Marquee.Content.Levels.Level1.Assets;

namespace Marquee.Tests.Desktop;

/// <summary>The real program in a window, driven by scripted key presses through its own devices, as a player's keys.</summary>
public sealed class ScriptedKeysWindowTests : IDisposable
{
    /// <summary>A frame well after the level plays: the loader's curtain and settle take a few seconds of real time.</summary>
    private const int Playing = 400;

    /// <summary>
    /// xUnit builds a new instance for each test, so each test gets its own folder; runs within one
    /// test share its data and overwrite its report.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-keys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [WindowFact]
    public void Enter_claims_a_finished_task()
    {
        // The desk is already built, so the first task is done and waits for its claim.
        var prefs = FilePreferences.Open(Path.Combine(_folder, "data"));
        // Must be saved before Run starts the program, in the same "data" folder that Run passes
        // as --data-dir.
        prefs.SetInt(ProgressionNode.KeyPrefix + Level1Assets.Prefix + "ticketdesk", 1);
        prefs.Save();

        var (report, log) = Run(Playing + 60, $"{Playing}:key=Enter");

        Assert.Equal(1, report.GetProperty("gameplay").GetProperty("questsCompleted").GetInt32());
        Assert.Contains("QuestQueue Exit QuestNodeLevel", log);
    }

    [WindowFact]
    public void F_opens_the_film_collection_and_Esc_closes_it_before_it_pauses()
    {
        var (opened, _) = Run(Playing + 40, $"{Playing}:key=F");
        var (closed, _) = Run(Playing + 80, $"{Playing}:key=F;{Playing + 40}:key=Esc");
        // Esc at frame 430 only closes the collection; the second, at 460, finds nothing open and
        // pauses.
        var (paused, log) = Run(Playing + 80, $"{Playing}:key=F;{Playing + 30}:key=Esc;{Playing + 60}:key=Esc");

        Assert.Contains("Collection Canvas", Canvases(opened));
        Assert.False(Paused(opened));
        Assert.DoesNotContain("Collection Canvas", Canvases(closed));
        Assert.False(Paused(closed));
        Assert.DoesNotContain("Collection Canvas", Canvases(paused));
        Assert.True(Paused(paused));
        Assert.Contains("paused (Esc)", log);
    }

    [WindowFact]
    public void The_gamepad_opens_the_collection_with_Y_closes_it_with_B_and_pauses_with_Start()
    {
        var (report, log) = Run(Playing + 80, $"{Playing}:pad=Y;{Playing + 30}:pad=B;{Playing + 60}:pad=Start");

        Assert.DoesNotContain("Collection Canvas", Canvases(report));
        Assert.True(Paused(report));
        Assert.Contains("paused (Start)", log);
    }

    private (JsonElement Report, string Log) Run(int frames, string script)
    {
        Directory.CreateDirectory(_folder);
        var report = Path.Combine(_folder, "report.json");
        using var display = VirtualDisplay.Open();

        var (code, output, error) = ProgramProcess.Run(display.Name, "--frames", frames.ToString(), "--script", script, "--data-dir", Path.Combine(_folder, "data"), "--report", report);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.EndsWith($"after {frames} frames", output.TrimEnd());
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // The clone outlives the JsonDocument, which is disposed on return; the bare root element
        // would then throw when read.
        return (json.RootElement.Clone(), output);
    }

    private static string[] Canvases(JsonElement report) =>
        [.. report.GetProperty("screen").GetProperty("canvases").EnumerateArray().Select(c => c.GetString()!)];

    private static bool Paused(JsonElement report) => report.GetProperty("screen").GetProperty("paused").GetBoolean();
}
