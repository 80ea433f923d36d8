/*
 * Runs the program as a separate process on a virtual display, once for each listed world fixture,
 * and judges the screenshot it saves. Each case moves from the exit code and the log text to the
 * picture's size, colours and text-like pixels, so a crash is reported before a bad picture. The
 * temporary folder holds the screenshot and the program's data directory, and Dispose removes it
 * when the case ends.
 */
using Marquee.Content.Fixtures.World;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

public sealed class WorldFixtureWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the fresh Guid keeps cases from seeing each
    /// other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-world-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Where the picture of a fixture is kept after the run, for CI to hand on.</summary>
    public static string ArtifactPath(string fixture) => Path.Combine(AppContext.BaseDirectory, "artifacts", $"fixture-{fixture}.png");

    // Frames are real ones in the window: enough for walkers to reach the areas, labels to float, fans to follow.
    [WindowTheory]
    [InlineData(LookAtFixture.Name, 60, true)]
    [InlineData(ToggleAreasFixture.Name, 150, false)]
    [InlineData(TransientLabelsFixture.Name, 150, true)]
    [InlineData(ConveyorFixture.Name, 120, false)]
    [InlineData(FollowersFixture.Name, 360, true)]
    [InlineData(TrafficFixture.Name, 120, true)]
    public void A_living_world_fixture_draws_its_scene_in_the_window(string fixture, int frames, bool hasText)
    {
        Directory.CreateDirectory(_folder);
        var shot = Path.Combine(_folder, "shot.png");
        using var display = VirtualDisplay.Open();

        var (code, output, error) = ProgramProcess.Run(
            display.Name, "--fixture", fixture, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.DoesNotContain("[warning]", output + error, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output + error, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(PictureChecks.DominantShare(image) < 0.9, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the scene is not lit and shaded");
        // Fixtures listed with false are not checked for text at all; they may or may not show
        // some.
        if (hasText)
            Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (signs, captions) in the picture");
        Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath(fixture))!);
        // Reached only when the checks above have passed, so a failed case adds no artifact.
        // Overwriting lets a repeated run replace its earlier picture.
        File.Copy(shot, ArtifactPath(fixture), overwrite: true);
    }
}
