using Marquee.Content.Fixtures.Studio;

namespace Marquee.Tests.Desktop;

/// <summary>Level 2 in the window: opened on its own, and with its first stage shooting under the level's HUD.</summary>
public sealed class Level2WindowTests() : LevelWindowTests("level2")
{
    /// <summary>Frames into the level with its stage shooting: past the first preparation, inside a shoot.</summary>
    public const int ShootFrames = 360;

    /// <summary>Where the test keeps its picture of level 2 during a shoot, for CI to hand on beside level 1's.</summary>
    public static string ArtifactPath => Artifact("level2-shoot");

    [WindowFact]
    public void Level_2_opens_on_its_own_in_the_window() => OpensOnItsOwn();

    [WindowFact]
    public void Level_2_in_the_window_catches_the_studio_lot_shooting_under_the_hud()
    {
        var image = Shoot(Level2ShootFixture.Name, ShootFrames);

        Assert.True(PictureChecks.DominantShare(image) < 0.95, "the picture is (nearly) one flat colour");
        Assert.True(PictureChecks.DistinctColours(image) > 64, "the lot is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (signs, counters, the HUD) in the picture");
        Assert.True(PictureChecks.Near(image, PavilionWindowTests.LampOn) > 200, "the lamps are not on: no shoot in the picture");
        Keep(Level2ShootFixture.Name, ArtifactPath);
    }
}
