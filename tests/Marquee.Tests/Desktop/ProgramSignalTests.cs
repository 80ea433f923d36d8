/*
 * Sends real signals to the program in a child process and checks how it winds up. Each test
 * starts a run far longer than it needs, polls the data folder until there is something worth
 * saving, signals and then waits for the exit. The saved files are read after that exit, when the
 * program has finished writing. Both polling loops stop early if the child ends, and give up after
 * PlayLimit.
 */
using System.Diagnostics;
using System.Text.Json;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Preferences;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>Asked to stop by a signal, the program saves what was played, writes its report and says which signal ended it.</summary>
public sealed class ProgramSignalTests : IDisposable
{
    private static readonly TimeSpan PlayLimit = TimeSpan.FromMinutes(1);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>
    /// By Linux numbering 15 is SIGTERM, 2 is SIGINT and 1 is SIGHUP, so the expected exit codes
    /// are 143, 130 and 129.
    /// </summary>
    [LinuxTheory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public void A_stop_signal_saves_the_progress_in_play_and_ends_with_128_and_its_number(int signal)
    {
        Directory.CreateDirectory(_folder);
        var report = Path.Combine(_folder, "report.json");
        // 100000 simulated seconds keep the run from reaching its own end before the signal
        // arrives.
        using var program = ChildProgram.Start(["--headless", "--autoplay", "--seconds", "100000", "--data-dir", _folder, "--report", report]);
        // Signalled any earlier, the program might have no progress to save, and the comparisons
        // below would prove little.
        WaitUntilPlayed(program);

        program.Signal(signal);
        var (code, output, error) = program.Wait();

        Assert.True(code == 128 + signal, $"exit {code}\n{output}\n{error}");
        Assert.Matches("^level \\d+ playing after \\d+ frames$", output.TrimEnd().Split('\n')[^1]);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var gameplay = json.RootElement.GetProperty("gameplay");
        // The report shows the state at the end of play and the preferences what reached disk.
        // Equal balances and quest counts mean that nothing earned since an earlier save was lost.
        var saved = FilePreferences.Open(_folder);
        foreach (var balance in gameplay.GetProperty("balances").EnumerateObject())
            Assert.Equal(balance.Value.GetInt32(), saved.GetInt("__inventory_" + balance.Name));
        Assert.Equal(gameplay.GetProperty("questsCompleted").GetInt32(), saved.GetInt("QuestProgress"));
    }

    [WindowFact]
    public void The_window_also_ends_its_run_the_usual_way_on_SIGTERM()
    {
        Directory.CreateDirectory(_folder);
        var report = Path.Combine(_folder, "report.json");
        using var display = VirtualDisplay.Open();
        // The window gets a display of its own and software OpenGL, so the test does not depend on
        // a graphics card.
        using var program = ChildProgram.Start(["--autoplay", "--seconds", "600", "--data-dir", _folder, "--report", report],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        var saved = Path.Combine(_folder, FilePreferences.FileName);
        var watch = Stopwatch.StartNew();
        // The first progress file on disk is the sign that the game is up and running.
        while (!File.Exists(saved))
        {
            Assert.False(program.HasExited, "the window ended before it saved anything");
            Assert.True(watch.Elapsed < PlayLimit, "nothing was saved within a minute");
            Thread.Sleep(20);
        }

        program.Signal(15);
        var (code, output, error) = program.Wait();

        Assert.True(code == 143, $"exit {code}\n{output}\n{error}");
        // Looser than the headless pattern: the window may be stopped in any state, so only the
        // frame count is required.
        Assert.Matches(" after \\d+ frames$", output.TrimEnd().Split('\n')[^1]);
        Assert.True(File.Exists(report), "no report was written");
    }

    /// <summary>Waits for the first claimed quest: the level plays and there is progress to keep.</summary>
    private void WaitUntilPlayed(ChildProgram program)
    {
        var events = Path.Combine(_folder, DesignEventLog.DefaultFileName);
        var watch = Stopwatch.StartNew();
        // The existence check comes first because reading a missing file would throw. The log is
        // read afresh on each pass, 20 milliseconds apart, until a completed quest shows up.
        while (!File.Exists(events) || !File.ReadAllText(events).Contains("QuestCompleted:", StringComparison.Ordinal))
        {
            Assert.False(program.HasExited, "the program ended before it played");
            Assert.True(watch.Elapsed < PlayLimit, "no quest was completed within a minute");
            Thread.Sleep(20);
        }
    }
}
