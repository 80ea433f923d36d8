using Marquee.Content.Fixtures.Meta;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>The menus' windows drawn by the real program: each fixture's picture is taken and kept for CI to hand on.</summary>
public sealed class MenuWindowTests : IDisposable
{
    /// <summary>Each fixture and the frame its picture is taken at: its window open and settled (the intermission some seconds in).</summary>
    private static readonly (string Fixture, int Frames)[] Shots =
    [
        (CardsFixture.Name, 150),
        (PassiveIncomeFixture.Name, 150),
        (BoostersFixture.Name, 150),
        (RouletteFixture.Name, 150),
        (IntermissionFixture.Name, 420),
    ];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-menus-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Where the picture of a menu fixture is kept after the run.</summary>
    public static string ArtifactPath(string fixture) => Path.Combine(AppContext.BaseDirectory, "artifacts", "menu-" + fixture + ".png");

    [WindowFact]
    public void Every_menu_fixture_draws_its_window_over_the_level()
    {
        using var display = VirtualDisplay.Open();
        foreach (var (fixture, frames) in Shots)
        {
            var shot = Path.Combine(_folder, fixture + ".png");
            var (code, output, error) = ProgramProcess.Run(
                display.Name, "--fixture", fixture, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data-" + fixture));

            Assert.True(code == 0, $"{fixture}: exit {code}\n{output}\n{error}");
            Assert.True(string.IsNullOrWhiteSpace(error), $"{fixture}: the run complained\n{error}");
            var image = PngImage.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(PictureChecks.TextPixels(image) > 400, $"{fixture}: too little text-like drawing for an open window");
            Directory.CreateDirectory(Path.GetDirectoryName(ArtifactPath(fixture))!);
            File.Copy(shot, ArtifactPath(fixture), overwrite: true);
        }
    }
}
