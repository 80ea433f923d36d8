/*
 * Runs the program against broken surroundings and checks its exit code, its messages and its JSON
 * report. Most tests call Run, which executes Program.Run inside the test process with captured
 * output, and then ReadReport where a report was asked for. The display tests start a child
 * process instead, because they need their own environment variables. All share one temporary
 * folder per test, made by the constructor and removed by Dispose.
 */
using System.Text.Json;
using Marquee.Desktop;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Preferences;
using Marquee.Tests.Engine.Diagnostics;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>What the program does when its surroundings fail it: a full disk, a file it cannot save, no display.</summary>
public sealed class ProgramFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID keeps cases out of each
    /// other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-fault-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Made before the test body because several tests plant a file, folder or link here before the
    /// program starts.
    /// </summary>
    public ProgramFaultTests() => Directory.CreateDirectory(_folder);

    private string Report => Path.Combine(_folder, "report.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [FullDiskFact]
    public void Quests_go_on_when_the_design_events_cannot_be_written()
    {
        // The link makes the event log alone land on a full device, while the progress and the
        // report still go to a working disk.
        File.CreateSymbolicLink(Path.Combine(_folder, DesignEventLog.DefaultFileName), FullDiskFactAttribute.FullDevice);

        var (code, _, error) = Run("--headless", "--autoplay", "--seconds", "300", "--data-dir", _folder, "--report", Report);

        Assert.True(code == 0, error);
        var root = ReadReport();
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        // Exactly one warning for 300 simulated seconds: the failure has to be told, but not once
        // for each event.
        Assert.Equal(1, root.GetProperty("warnings").GetInt32());
        Assert.True(root.GetProperty("gameplay").GetProperty("questsCompleted").GetInt32() >= 6, "the quest queue stopped");
    }

    [Fact]
    public void A_run_whose_progress_never_reached_disk_says_so_and_exits_1()
    {
        // A folder where the progress file goes: every save of the run fails, for root too.
        var blocked = Path.Combine(_folder, FilePreferences.FileName);
        Directory.CreateDirectory(blocked);
        // With a file inside, the folder cannot be cleared away by a plain, non-recursive delete
        // either.
        File.WriteAllText(Path.Combine(blocked, "keep"), "x");

        var (code, output, error) = Run("--headless", "--data-dir", _folder);

        Assert.Equal(1, code);
        Assert.Contains("marquee: the progress could not be saved", error, StringComparison.Ordinal);
        // A single stderr line may carry the save failure, however often saving was tried.
        Assert.Single(error.Split('\n'), line => line.Contains("Could not save preferences", StringComparison.Ordinal));
        // The run itself still plays to its end, here the default 300 frames; the failed save
        // shows in the exit code and on stderr.
        Assert.EndsWith("after 300 frames", output.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_progress_file_is_reported_on_stderr_and_in_the_report()
    {
        // The JSON breaks off after a key, so it cannot be parsed. The run must still exit with 0,
        // having set the file aside under a name with .corrupt-1.
        File.WriteAllText(Path.Combine(_folder, FilePreferences.FileName), "{\"ints\":{\"Level\":");

        var (code, _, error) = Run("--headless", "--frames", "60", "--data-dir", _folder, "--report", Report);

        Assert.Equal(0, code);
        Assert.Contains("moved to", error, StringComparison.Ordinal);
        var root = ReadReport();
        Assert.True(root.GetProperty("warnings").GetInt32() >= 1);
        Assert.Contains(root.GetProperty("firstLogLines").EnumerateArray(), line => line.GetString()!.Contains(".corrupt-1", StringComparison.Ordinal));
    }

    [Fact]
    public void Levels_finished_before_the_run_are_not_counted_as_finished_in_it()
    {
        // Level 41 is stored before the run starts. The report must give 41 as the level but 0 as
        // levels finished, so the count cannot simply be read from the stored level.
        var stored = FilePreferences.Open(_folder);
        stored.SetInt("Level", 41);
        stored.Save();

        var (code, _, _) = Run("--headless", "--data-dir", _folder, "--report", Report);

        Assert.Equal(0, code);
        var root = ReadReport();
        Assert.Equal(41, root.GetProperty("level").GetInt32());
        Assert.Equal(0, root.GetProperty("gameplay").GetProperty("levelsFinished").GetInt32());
    }

    /// <summary>
    /// Two cases with different messages: no DISPLAY at all, and a DISPLAY whose number has no
    /// server behind it.
    /// </summary>
    public static TheoryData<string?, string> Displays() => new()
    {
        { null, "marquee: cannot open a window: no display (use --headless)" },
        { ":" + UnusedDisplay(), "marquee: cannot open a window: no display answers at DISPLAY=:" + UnusedDisplay() + " (use --headless)" },
    };

    [LinuxTheory]
    [MemberData(nameof(Displays))]
    public void The_window_without_a_display_says_so_and_exits_1(string? display, string message)
    {
        // WAYLAND_DISPLAY is nulled too, so that a Wayland session on the test machine does not
        // give the window another way to open.
        using var program = ChildProgram.Start(["--frames", "3", "--data-dir", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        var (code, output, error) = program.Wait();

        // Assert.True is used for its message: a wrong exit code then shows what the program
        // printed.
        Assert.True(code == 1, $"exit {code}\n{output}\n{error}");
        Assert.Equal(message, error.Trim());
    }

    [OwnDisplayFact]
    public void A_display_without_opengl_says_so_and_exits_1_instead_of_crashing()
    {
        // This display does answer, so the program gets past the connection and has to notice the
        // missing GLX extension itself.
        using var display = VirtualDisplay.StartWithout("GLX");
        using var program = ChildProgram.Start(["--frames", "3", "--data-dir", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });

        var (code, output, error) = program.Wait();

        Assert.True(code == 1, $"exit {code}\n{output}\n{error}");
        Assert.Equal($"marquee: cannot open a window: the display at DISPLAY={display.Name} has no OpenGL (GLX) (use --headless)", error.Trim());
    }

    /// <summary>
    /// Takes the first number from 270 up that has no X11 socket file: if X270 and X271 exist, the
    /// result is 272.
    /// </summary>
    private static int UnusedDisplay()
    {
        for (var n = 270; ; n++)
        {
            if (!File.Exists("/tmp/.X11-unix/X" + n))
                return n;
        }
    }

    /// <summary>
    /// Needs an earlier Run that was given --report. Clone detaches the element from its
    /// JsonDocument, so it can be used on its own.
    /// </summary>
    private JsonElement ReadReport() => JsonDocument.Parse(File.ReadAllText(Report)).RootElement.Clone();

    /// <summary>
    /// The code is the return value of Program.Run, not a process exit code, and both writers are
    /// the test's own, so the console is not touched.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, new ProgramOutput(output, error));
        return (code, output.ToString(), error.ToString());
    }
}
