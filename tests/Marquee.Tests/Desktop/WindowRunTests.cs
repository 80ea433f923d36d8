/*
 * Runs the real game and benchmark programs on a virtual display and judges the screenshots they
 * save. Every test goes through Shoot, which starts the program, checks its exit and returns the
 * picture; PictureChecks then counts colours and text-like pixels. The checks are loose limits,
 * not comparisons with a stored image, so small changes in drawing don't break them. Some tests
 * also copy their picture to the artifacts folder, which Dispose leaves alone while it deletes the
 * test's own folder.
 */
using Marquee.Bench.Rendering;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Fixtures;
using Marquee.Content.Levels.Level1;
using Marquee.Engine.Preferences;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

public sealed class WindowRunTests : IDisposable
{
    /// <summary>
    /// New for each test, as xUnit makes an instance per test, so no saved progress or screenshot
    /// carries over from another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Where the window test keeps its picture of level 1 after the run, for CI to hand on.</summary>
    public static string ArtifactPath => Path.Combine(AppContext.BaseDirectory, "artifacts", "level1-autoplay.png");

    [WindowFact]
    public void Game_window_draws_the_first_level_while_it_plays_itself()
    {
        // Real time: the loader's curtain and settle take a few seconds before the level plays.
        var image = Shoot(ProgramProcess.Game, "--frames", "420", "--autoplay");

        // The three checks catch different failures: a blank picture, a scene drawn without
        // lighting, and a scene without its text.
        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the cinema is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (labels, HUD) in the picture");
        Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath)!);
        // Reached only when the checks above pass, so a failing run leaves no new picture there.
        File.Copy(Path.Combine(_folder, "shot.png"), ArtifactPath, overwrite: true);
    }

    /// <summary>Where the window test keeps its picture of level 1's street, lawns and curtains.</summary>
    public static string OutdoorsArtifactPath => Path.Combine(AppContext.BaseDirectory, "artifacts", "level1-outdoors.png");

    [WindowFact]
    public void Level_1_opens_on_the_street_and_lawns_outside_its_doors_with_curtains_in_both_room_doors()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var saved = FilePreferences.Open(data);
        // Stores the second room as built before the program starts. The folder must be the one
        // that Shoot passes as --data-dir, or the game would begin without that room and its
        // curtain.
        saved.SetInt(ProgressionNode.KeyPrefix + Assets.Prefix + "room2", 1);
        saved.Save();

        var image = Shoot(ProgramProcess.Game, "--fixture", "level1", "--frames", "150");

        // Lit, the asphalt is a dull grey-violet, the lawns green and the curtains' velvet a deep red that little else is.
        var lawn = PictureChecks.Count(image, static (r, g, b) => g > r + 20 && g > b + 20);
        // Each channel may stray by 10 from the target, so red, for one, counts from 66 to 86.
        var road = PictureChecks.Count(image, static (r, g, b) => Near(r, 0x4C) && Near(g, 0x3A) && Near(b, 0x47));
        var velvet = PictureChecks.Count(image, static (r, g, b) => r > 170 && g < 55 && b < 70);
        // The picture has 1280 x 720 = 921,600 pixels, so the limits ask for roughly 0.9% lawn,
        // 3.3% road and 0.3% velvet.
        Assert.True(lawn > 8000, $"only {lawn} lawn pixels");
        Assert.True(road > 30000, $"only {road} street pixels");
        Assert.True(velvet > 2500, $"only {velvet} velvet pixels");
        Directory.CreateDirectory(Path.GetDirectoryName(OutdoorsArtifactPath)!);
        File.Copy(Path.Combine(_folder, "shot.png"), OutdoorsArtifactPath, overwrite: true);
    }

    [WindowTheory]
    [InlineData("level1-start.png", 5)]
    [InlineData("level1-2min.png", 120)]
    [InlineData("level1-8min.png", 480)]
    public void Level_one_playing_itself_shows_its_labels_apart_and_the_player_in_sight(string artifact, int seconds)
    {
        // The warp plays the minutes at full speed, as headless; the window shows the last second of them.
        var report = Path.Combine(_folder, "report.json");
        // The run ends one second after the warp, as in --warp 120 --seconds 121. No --frames is
        // given, so Shoot skips its check of the frame count.
        var image = Shoot(ProgramProcess.Game, "--warp", seconds.ToString(), "--seconds", (seconds + 1).ToString(), "--autoplay", "--report", report);

        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (labels, HUD) in the picture");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        var screen = json.RootElement.GetProperty("screen");
        // Checked along with the clashes, because a screen without labels would have no clashes
        // either.
        Assert.True(screen.GetProperty("labels").GetInt32() >= 8, "hardly any world labels are shown");
        Assert.Equal(0, screen.GetProperty("labelClashes").GetInt32());
        Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath)!);
        // Each case has a file name of its own, so the three pictures stand side by side.
        File.Copy(Path.Combine(_folder, "shot.png"), Path.Combine(Path.GetDirectoryName(ArtifactPath)!, artifact), overwrite: true);
    }

    [WindowTheory]
    [MemberData(nameof(Fixtures))]
    public void Every_fixture_shows_its_scene(string fixture)
    {
        var image = Shoot(ProgramProcess.Game, "--fixture", fixture, "--frames", "60");

        // Even the empty level is a floor in the light against the dark background; a black screen is one colour.
        Assert.True(PictureChecks.DominantShare(image) < 0.99, $"{fixture} draws one flat colour");
        // Backs up the share check: even the plainest fixture must show a second colour.
        Assert.True(PictureChecks.DistinctColours(image) > 1, $"{fixture} draws one flat colour");
    }

    /// <summary>
    /// Taken from the catalogue, so a fixture added there is tested here without a change.
    /// </summary>
    public static TheoryData<string> Fixtures => [.. FixtureCatalog.Names];

    [WindowFact]
    public void Benchmark_scene_draws_shapes_and_readable_labels()
    {
        // A different program from the other tests; RenderBench.WindowArgument selects its window
        // mode.
        var image = Shoot(ProgramProcess.Bench, RenderBench.WindowArgument, "--frames", "30");

        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the shapes are not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (bright strokes against a dark outline) in the picture");
    }

    private static bool Near(byte value, int target) => Math.Abs(value - target) <= 10;

    /// <summary>
    /// Runs the program to its end and returns its screenshot. The file is always shot.png in the
    /// test's folder, where callers find it for copying; a second call in one test would replace
    /// it.
    /// </summary>
    private PngImage Shoot(string program, params string[] args)
    {
        Directory.CreateDirectory(_folder);
        var shot = Path.Combine(_folder, "shot.png");
        using var display = VirtualDisplay.Open();

        var (code, output, error) = ProgramProcess.RunProgram(program, display.Name, [.. args, "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")]);

        // Puts the program's whole output in the failure message, as the process leaves no other
        // trace in the test log.
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        // IndexOf gives -1 when the argument is absent, and the check is skipped. With "--frames",
        // "420" it finds the index of the name, and the value after it must close the output:
        // "after 420 frames".
        if (Array.IndexOf(args, "--frames") is var frames and >= 0)
            Assert.EndsWith($"after {args[frames + 1]} frames", output.TrimEnd());
        var image = PngImage.Read(shot);
        // The pixel limits in the tests are absolute counts and hold only for this size.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }
}
