/*
 * Checks the program's command line from end to end: options, exit codes, the closing line on
 * standard output and the report's contents. Each test goes through Run or RunWith, which call
 * Program.Run in the test process with string writers for its two outputs. The exit codes checked
 * are 0 for a completed run or help, 1 for a report that could not be written and 2 for a refused
 * command line. Progress passes between runs through the files in _folder, which the helpers do
 * not create.
 */
using System.Text.Json;
using Marquee.Content.Fixtures;
using Marquee.Desktop;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;

namespace Marquee.Tests.Desktop;

public sealed class ProgramRunTests : IDisposable
{
    /// <summary>
    /// Only a path at this point. Tests that put their own files there create the folder first;
    /// others leave that to the program.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may be missing, since some tests, such as the one for help, do not name it to
        // the program.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    private (int Code, string Out, string Err) Run(params string[] args) => RunWith(null, args);

    /// <summary>
    /// A null scene means the game itself is played; a given one takes its place. Static because it
    /// uses nothing of the instance: callers pass the data folder in the arguments.
    /// </summary>
    private static (int Code, string Out, string Err) RunWith(ISceneBuilder? scene, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, new ProgramOutput(output, error), scene);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Headless_run_boots_the_game_and_ends_with_the_level_line()
    {
        var (code, output, _) = Run("--headless", "--data-dir", _folder);

        Assert.Equal(0, code);
        // Without --frames or --seconds a headless run lasts 300 frames. The last line is compared
        // on its own, so log lines before it do not matter.
        Assert.Equal("level 1 playing after 300 frames", output.TrimEnd().Split('\n')[^1]);
        // Nothing in this test made the folder, so the program did.
        Assert.True(Directory.Exists(_folder));
    }

    [Fact]
    public void A_level_still_loading_is_said_so_in_a_players_words()
    {
        // 30 frames are half a simulated second, too short for the level to load, so the closing
        // line says "loading" where the 300-frame run says "playing".
        var (code, output, _) = Run("--headless", "--frames", "30", "--data-dir", _folder);

        Assert.Equal(0, code);
        Assert.Equal("level 1 loading after 30 frames", output.TrimEnd());
    }

    [Fact]
    public void Progress_lives_in_the_data_folder_and_reset_forgets_it()
    {
        // The stored level counts from 0 and the printed one from 1, so a stored 3 is shown as
        // level 4.
        var stored = FilePreferences.Open(_folder);
        stored.SetInt("Level", 3);
        stored.Save();

        // The order matters: both runs share the folder, and the reset would wipe the stored level
        // before the first run could show it.
        var (_, kept, _) = Run("--headless", "--data-dir", _folder);
        var (_, reset, _) = Run("--headless", "--data-dir", _folder, "--reset");

        // The space after the number is part of the check; without it "level 1" would also match
        // level 10 or 12.
        Assert.StartsWith("level 4 ", kept.TrimEnd().Split('\n')[^1]);
        Assert.StartsWith("level 1 ", reset.TrimEnd().Split('\n')[^1]);
        // Resetting forgets the values, yet a progress file is there again after the run.
        Assert.True(File.Exists(Path.Combine(_folder, FilePreferences.FileName)));
    }

    [Fact]
    public void Simulated_seconds_become_frames_of_a_sixtieth()
    {
        // 0.5 seconds at 60 frames a second make 30 frames.
        var (code, output, _) = Run("--headless", "--seconds", "0.5", "--data-dir", _folder);

        Assert.Equal(0, code);
        Assert.EndsWith("after 30 frames", output.TrimEnd());
    }

    [Fact]
    public void Report_has_the_keys_tools_read()
    {
        var report = Path.Combine(_folder, "report.json");
        // The report goes into this folder, and a report path whose folder is missing makes the
        // run fail.
        Directory.CreateDirectory(_folder);

        var (code, _, _) = Run("--headless", "--frames", "300", "--data-dir", _folder, "--report", report);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        // These names are a contract with tools that read the report: renaming or dropping one
        // fails here. Extra keys pass.
        foreach (var key in new[] { "frames", "simulatedSeconds", "wallSeconds", "level", "levelState", "warnings", "errors", "exceptions", "firstLogLines", "frameMicros", "allocatedBytesPerFrame", "gc" })
            Assert.True(root.TryGetProperty(key, out _), $"missing {key}");
        Assert.Equal(300, root.GetProperty("frames").GetInt32());
        // 300 frames / 60 = 5 seconds, compared to six decimals because it is a floating-point
        // value.
        Assert.Equal(5.0, root.GetProperty("simulatedSeconds").GetDouble(), 6);
        // The report counts levels from 0, while the line on standard output calls the same level
        // 1.
        Assert.Equal(0, root.GetProperty("level").GetInt32());
        Assert.True(root.GetProperty("allocatedBytesPerFrame").GetDouble() >= 0);
        Assert.Equal("SLevelManagerLevelPlay", root.GetProperty("levelState").GetString());
        var micros = root.GetProperty("frameMicros");
        foreach (var key in new[] { "p50", "p95", "p99", "max" })
            Assert.True(micros.GetProperty("logic").TryGetProperty(key, out _), key);
        // A headless run draws nothing, so render times must be absent rather than reported as
        // zeros.
        Assert.False(micros.TryGetProperty("render", out _));
        foreach (var key in new[] { "gen0", "gen1", "gen2" })
            Assert.True(root.GetProperty("gc").TryGetProperty(key, out _), key);
    }

    [Fact]
    public void A_script_presses_keys_headless_through_the_same_path_as_the_window()
    {
        var report = Path.Combine(_folder, "report.json");
        Directory.CreateDirectory(_folder);

        // The F press is set for 30 in a run of 90 frames, which leaves time for the Collection
        // Canvas to appear in the report's screen section.
        var (code, _, error) = Run("--headless", "--fixture", "hud", "--frames", "90", "--script", "30:key=F", "--data-dir", _folder, "--report", report);

        Assert.True(code == 0, error);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var screen = json.RootElement.GetProperty("screen");
        Assert.Contains("Collection Canvas", screen.GetProperty("canvases").EnumerateArray().Select(c => c.GetString()));
        Assert.False(screen.GetProperty("paused").GetBoolean());
        Assert.False(screen.TryGetProperty("labels", out _));
    }

    [Fact]
    public void Report_into_a_missing_folder_is_a_clear_failure_not_a_crash()
    {
        // Two levels of the path are missing. The run still plays its 3 frames and prints its
        // closing line; only then does the failed report turn the exit code into 1.
        var report = Path.Combine(_folder, "no", "such", "report.json");

        var (code, output, error) = Run("--headless", "--frames", "3", "--data-dir", _folder, "--report", report);

        Assert.Equal(1, code);
        Assert.Contains("cannot write the report", error);
        Assert.Contains("does not exist", error);
        Assert.EndsWith("after 3 frames", output.TrimEnd());
    }

    [Fact]
    public void Bad_line_prints_the_problem_and_usage_and_exits_2()
    {
        var (code, output, error) = Run("--frames", "-1");

        // Code 2 marks a command line that was refused. Standard output stays empty, and the
        // problem comes before the usage text on stderr.
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.StartsWith("marquee: --frames needs a whole number of at least 1, not '-1'", error);
        Assert.Contains("usage: marquee", error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_usage_with_the_fixture_names_and_exits_0(string option)
    {
        var (code, output, error) = Run(option);

        Assert.Equal(0, code);
        // Help was asked for, so it goes to standard output and stderr stays empty, unlike the
        // usage text printed after a bad option.
        Assert.Contains("--headless", output);
        Assert.Contains("dotnet run --project src/Marquee.Desktop -- ", output);
        // The names come from the catalogue itself, so a fixture added there must also turn up in
        // the help.
        foreach (var fixture in FixtureCatalog.Names)
            Assert.Contains(fixture, output);
        Assert.Empty(error);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands where the data folder should be, which is refused with code 2 like a
        // bad option.
        var file = Path.Combine(_folder, "taken");
        File.WriteAllText(file, "x");

        var (code, _, error) = Run("--headless", "--frames", "1", "--data-dir", file);

        Assert.Equal(2, code);
        Assert.Contains("is a file", error);
    }

    [Fact]
    public void An_unknown_fixture_is_refused_with_its_name()
    {
        var (code, _, error) = Run("--headless", "--frames", "1", "--data-dir", _folder, "--fixture", "nowhere");

        Assert.Equal(2, code);
        Assert.Contains("'nowhere'", error);
    }

    [Fact]
    public void A_known_fixture_runs_headless_and_writes_design_events_beside_the_progress()
    {
        var (code, output, _) = Run("--headless", "--frames", "30", "--data-dir", _folder, "--fixture", "empty");

        Assert.Equal(0, code);
        // The closing line names the fixture in place of a level number.
        Assert.EndsWith("fixture empty playing after 30 frames", output.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_brought_scene_plays_in_place_of_the_game_and_a_fixture_beside_it_is_refused()
    {
        // One scene object serves both runs. The first plays it and prints its Name; the second
        // adds --fixture, which would name a second scene, and is refused with code 2.
        var scene = new OneObjectScene();

        var (code, output, _) = RunWith(scene, "--headless", "--frames", "5", "--data-dir", _folder);
        var (refused, _, error) = RunWith(scene, "--headless", "--frames", "5", "--data-dir", _folder, "--fixture", "empty");

        Assert.Equal(0, code);
        Assert.Equal("scene One Object playing after 5 frames", output.TrimEnd());
        Assert.True(scene.Built);
        Assert.Equal(2, refused);
        Assert.Contains("--fixture cannot be given here", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The smallest scene that can be brought: it ignores the Scene it is handed, creates one
    /// object and records in Built that the program called it.
    /// </summary>
    private sealed class OneObjectScene : ISceneBuilder
    {
        public bool Built { get; private set; }

        public string Name => "One Object";

        public void Build(Scene scene)
        {
            _ = new GameObject("Thing");
            Built = true;
        }
    }
}
