/*
 * Runs the program in a window on a virtual display, once per production fixture, and judges the
 * screenshot it saves. Each case checks the exit code and the output first, then the picture's
 * size, colours and text. Work happens in a temporary folder that Dispose deletes, so the picture
 * is copied out before the test ends.
 */
using Marquee.Content.Fixtures.Production;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

public sealed class FixtureWindowTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test instances from sharing or deleting each other's
    /// files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-fixture-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Where the pictures are kept after the run, for CI to hand on and people to look at.</summary>
    public static string ArtifactPath(string fixture) => Path.Combine(AppContext.BaseDirectory, "artifacts", $"fixture-{fixture}.png");

    [WindowTheory]
    [InlineData(ConverterFixture.Name, 300)]
    [InlineData(MergerFixture.Name, 150)]
    [InlineData(WorkersFixture.Name, 400)]
    [InlineData(DeliveryFixture.Name, 420)]
    [InlineData(PartialUpgradeFixture.Name, 300)]
    public void A_production_fixture_draws_its_machine_and_characters_in_the_window(string fixture, int frames)
    {
        Directory.CreateDirectory(_folder);
        var shot = Path.Combine(_folder, fixture + ".png");
        using var display = VirtualDisplay.Open();

        var (code, output, error) = ProgramProcess.Run(display.Name, "--fixture", fixture, "--frames", $"{frames}", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data-" + fixture));

        // Checked before the picture is read, so a failed run shows its own output rather than a
        // missing file.
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.EndsWith($"fixture {fixture} playing after {frames} frames", output.TrimEnd());
        Assert.DoesNotContain("[warning]", output + error, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the machine is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (signs, counters) in the picture");
        Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath(fixture))!);
        // Copied only once the checks have passed; overwriting lets a later run replace an earlier
        // picture.
        File.Copy(shot, ArtifactPath(fixture), overwrite: true);
    }
}
