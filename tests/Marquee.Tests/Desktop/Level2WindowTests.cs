using System.Globalization;
using Marquee.Content.Fixtures.Studio;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>Level 2 in the window: opened on its own, and with its first stage shooting under the level's HUD.</summary>
public sealed class Level2WindowTests : IDisposable
{
    /// <summary>Frames into the level with its stage shooting: past the first preparation, inside a shoot.</summary>
    public const int ShootFrames = 360;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-level2-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Where the test keeps its picture of level 2 during a shoot, for CI to hand on beside level 1's.</summary>
    public static string ArtifactPath => Path.Combine(AppContext.BaseDirectory, "artifacts", "level2-shoot.png");

    [WindowFact]
    public void Level_2_opens_on_its_own_in_the_window()
    {
        var image = Shoot("level2", 120);

        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the level is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (labels, the HUD) in the picture");
    }

    [WindowFact]
    public void Level_2_in_the_window_catches_the_studio_lot_shooting_under_the_hud()
    {
        var image = Shoot(Level2ShootFixture.Name, ShootFrames);

        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the lot is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (signs, counters, the HUD) in the picture");
        Assert.True(PictureChecks.Near(image, PavilionWindowTests.LampOn) > 200, "the lamps are not on: no shoot in the picture");
        Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath)!);
        File.Copy(Path.Combine(_folder, Level2ShootFixture.Name + ".png"), ArtifactPath, overwrite: true);
    }

    private PngImage Shoot(string fixture, int frames)
    {
        Directory.CreateDirectory(_folder);
        var shot = Path.Combine(_folder, fixture + ".png");
        using var display = VirtualDisplay.Open();

        var (code, output, error) = ProgramProcess.Run(display.Name, "--fixture", fixture, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data-" + fixture));

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.EndsWith($"fixture {fixture} playing after {frames} frames", output.TrimEnd());
        Assert.DoesNotContain("[warning]", output + error, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output + error, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }
}
