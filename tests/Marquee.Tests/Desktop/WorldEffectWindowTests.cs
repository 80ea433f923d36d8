/*
 * Runs the game on the ropes, cloth and grass fixtures and counts pixels in the colours that each
 * effect should show. Shoot starts the program for one fixture, fails on a bad exit or any logged
 * warning or error, and returns the screenshot. The tests then set minimum counts per colour, so
 * they show that an effect is drawn, not that it has an exact shape.
 */
using Marquee.Content.Fixtures.World;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>Ropes, cloth and grass in the window: each fixture's picture shows its effect in its own colours.</summary>
public sealed class WorldEffectWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-world-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [WindowFact]
    public void The_ropes_fixture_shows_velvet_ropes_between_brass_posts()
    {
        var image = Shoot(RopesFixture.Name);

        // Lines draw unlit, so the ropes keep their velvet exactly; the posts are lit brass.
        Assert.True(PictureChecks.Count(image, static (r, g, b) => Near(r, 0xB8) && Near(g, 0x32) && Near(b, 0x3F)) > 400, "no velvet rope in the picture");
        // Lighting shifts the brass from pixel to pixel, so this asks for a relation between the
        // channels instead of one colour.
        Assert.True(PictureChecks.Count(image, static (r, g, b) => r > 170 && g > 110 && b < 90 && r > b + 90) > 400, "no brass posts in the picture");
    }

    [WindowFact]
    public void The_cloth_fixture_shows_the_curtain_and_the_banner()
    {
        var image = Shoot(ClothFixture.Name);

        Assert.True(PictureChecks.Count(image, static (r, g, b) => r > 200 && g > 140 && b < 110) > 5000, "no gold banner in the picture");
        // The demand that red be more than twice green keeps brownish and golden pixels out of the
        // curtain's count.
        Assert.True(PictureChecks.Count(image, static (r, g, b) => r > 120 && g < 70 && b < 80 && r > 2 * g) > 3000, "no velvet curtain in the picture");
    }

    [WindowFact]
    public void The_grass_fixture_shows_a_lawn_of_tufts()
    {
        var image = Shoot(GrassFixture.Name);

        var green = PictureChecks.Count(image, static (r, g, b) => g > r + 15 && g > b + 15);
        // A fifth of 1280 x 720 is 184,320 pixels.
        Assert.True(green > image.Width * image.Height / 5, $"only {green} green pixels");
        // Stricter than the green above: these pixels must also be bright, which a flat dark lawn
        // would not give.
        Assert.True(PictureChecks.Count(image, static (r, g, b) => g > 140 && g > r + 15 && g > b + 40) > 2000, "no light blades over the lawn");
    }

    private PngImage Shoot(string fixture)
    {
        Directory.CreateDirectory(_folder);
        var shot = Path.Combine(_folder, "shot.png");
        using var display = VirtualDisplay.Open();

        // The 240 frames give the moving parts time to swing and settle before the screenshot.
        var (code, output, error) = ProgramProcess.Run(display.Name, "--fixture", fixture, "--frames", "240", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        // Both streams are searched, so a problem that is only logged fails the test even when the
        // program exits with 0.
        Assert.DoesNotContain("[warning]", output + error, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output + error, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the scene is not lit and shaded");
        var artifact = WorldFixtureWindowTests.ArtifactPath(fixture);
        Directory.CreateDirectory(Path.GetDirectoryName(artifact)!);
        // Copied before the caller counts its colours, so the picture is there to look at when one
        // of those counts fails.
        File.Copy(shot, artifact, overwrite: true);
        return image;
    }

    /// <summary>
    /// Allows 12 either way per channel, so a target of 0xB8 (184) takes 172 to 196.
    /// </summary>
    private static bool Near(byte value, int target) => Math.Abs(value - target) <= 12;
}
