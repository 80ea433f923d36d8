using System.Globalization;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>
/// What every level's window tests share: the program started under a virtual display on one of the level's
/// fixtures, photographed after some frames, with nothing warned or failed on the way.
/// </summary>
public abstract class LevelWindowTests(string level) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"marquee-{level}-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Where a test keeps a picture for CI to hand on beside the other levels'.</summary>
    protected static string Artifact(string name) => Path.Combine(AppContext.BaseDirectory, "artifacts", name + ".png");

    /// <summary>The level opened on its own (its fixture named as the level) is lit, shaded and labelled.</summary>
    protected void OpensOnItsOwn()
    {
        var image = Shoot(level, 120);

        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the level is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (labels, the HUD) in the picture");
    }

    /// <summary>The picture of <paramref name="fixture"/> after <paramref name="frames"/> frames, taken in a 1280 x 720 window.</summary>
    private protected PngImage Shoot(string fixture, int frames)
    {
        Directory.CreateDirectory(_folder);
        var shot = Shot(fixture);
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

    /// <summary>Keeps the picture <see cref="Shoot"/> took of <paramref name="fixture"/> at <paramref name="artifact"/>.</summary>
    protected void Keep(string fixture, string artifact)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(artifact)!);
        File.Copy(Shot(fixture), artifact, overwrite: true);
    }

    private string Shot(string fixture) => Path.Combine(_folder, fixture + ".png");
}
