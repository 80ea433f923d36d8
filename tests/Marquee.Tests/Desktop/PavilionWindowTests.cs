using Marquee.Content.Fixtures.Studio;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

public sealed class PavilionWindowTests : IDisposable
{
    /// <summary>Frames into the repeating shoot: about four seconds at 60 a second, inside its first shoot.</summary>
    private const int Frames = 240;

    /// <summary>A lamp switched on, as it shows unlit by the sun.</summary>
    public static readonly (byte R, byte G, byte B) LampOn = (0xFF, 0xE9, 0xA8);

    /// <summary>The lit ON AIR sign.</summary>
    private static readonly (byte R, byte G, byte B) OnAir = (0xFF, 0x3B, 0x30);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-pavilion-" + Guid.NewGuid().ToString("N"));

    /// <summary>Where the test keeps its picture of the shoot after the run, for CI to hand on beside level 1's.</summary>
    public static string ArtifactPath => Path.Combine(AppContext.BaseDirectory, "artifacts", "pavilion-shoot.png");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [WindowFact]
    public void The_pavilion_window_catches_a_shoot_with_its_lamps_on_and_the_on_air_sign_lit()
    {
        Directory.CreateDirectory(_folder);
        var shot = Path.Combine(_folder, "shot.png");
        using var display = VirtualDisplay.Open();

        var (code, output, error) = ProgramProcess.Run(display.Name, "--fixture", StudioFixtures.Shoot, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.DoesNotContain("[warning]", output + error, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output + error, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the studio is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (signs, counters, the HUD) in the picture");
        Assert.True(PictureChecks.Near(image, LampOn) > 200, "the lamps are not on: no shoot in the picture");
        Assert.True(PictureChecks.Near(image, OnAir) > 1500, "the ON AIR sign is not lit");
        Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath)!);
        File.Copy(shot, ArtifactPath, overwrite: true);
    }
}
