using System.Globalization;
using Marquee.Content.Fixtures.Premiere;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>Level 3 in the window: opened on its own, and on premiere night with the player on the red carpet.</summary>
public sealed class Level3WindowTests : IDisposable
{
    /// <summary>Frames into the premiere: the ropes have swung still and the fans stand at the player's heels.</summary>
    public const int CarpetFrames = 240;

    /// <summary>The gold of the carpet's cords, drawn unlit.</summary>
    public static readonly (byte R, byte G, byte B) Cord = (0xF2, 0xB3, 0x3D);

    /// <summary>The middle of the picture, where the camera keeps the player: fans there are following it.</summary>
    private static readonly (int X, int Y, int Width, int Height) Middle = (480, 250, 320, 220);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-level3-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Where the test keeps its picture of the red carpet, for CI to hand on beside the other levels'.</summary>
    public static string ArtifactPath => Path.Combine(AppContext.BaseDirectory, "artifacts", "level3-premiere.png");

    [WindowFact]
    public void Level_3_opens_on_its_own_in_the_window()
    {
        var image = Shoot("level3", 120);

        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the level is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (labels, the HUD) in the picture");
    }

    [WindowFact]
    public void The_red_carpet_shows_in_the_window_with_its_cords_hooked_and_fans_following_the_player()
    {
        var image = Shoot(PremiereCarpetFixture.Name, CarpetFrames);

        Assert.True(PictureChecks.DistinctColours(image) > 64, "the plaza is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (signs, the HUD) in the picture");
        Assert.True(PictureChecks.Near(image, Cord) > 1500, "no gold cords hang along the carpet");
        Assert.True(FanShirts(image) > 150, "no fans follow the player in the middle of the picture");
        Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath)!);
        File.Copy(Path.Combine(_folder, PremiereCarpetFixture.Name + ".png"), ArtifactPath, overwrite: true);
    }

    /// <summary>Purple pixels (the fans' shirts, lit or shaded) in the middle of the picture.</summary>
    private static int FanShirts(PngImage image)
    {
        var count = 0;
        for (var y = Middle.Y; y < Middle.Y + Middle.Height; y++)
        {
            for (var x = Middle.X; x < Middle.X + Middle.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (b > g + 40 && r > g + 20)
                    count++;
            }
        }

        return count;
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
