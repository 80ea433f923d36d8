using Marquee.Content.Fixtures.Premiere;

namespace Marquee.Tests.Desktop;

/// <summary>Level 3 in the window: opened on its own, and on premiere night with the player on the red carpet.</summary>
public sealed class Level3WindowTests() : LevelWindowTests("level3")
{
    /// <summary>Frames into the premiere: the ropes have swung still and the fans stand at the player's heels.</summary>
    public const int CarpetFrames = 240;

    /// <summary>The gold of the carpet's cords, drawn unlit.</summary>
    public static readonly (byte R, byte G, byte B) Cord = (0xF2, 0xB3, 0x3D);

    /// <summary>The middle of the picture, where the camera keeps the player: fans there are following it.</summary>
    private static readonly (int X, int Y, int Width, int Height) Middle = (480, 250, 320, 220);

    /// <summary>Where the test keeps its picture of the red carpet, for CI to hand on beside the other levels'.</summary>
    public static string ArtifactPath => Artifact("level3-premiere");

    [WindowFact]
    public void Level_3_opens_on_its_own_in_the_window() => OpensOnItsOwn();

    [WindowFact]
    public void The_red_carpet_shows_in_the_window_with_its_cords_hooked_and_fans_following_the_player()
    {
        var image = Shoot(PremiereCarpetFixture.Name, CarpetFrames);

        Assert.True(PictureChecks.DistinctColours(image) > 64, "the plaza is not lit and shaded");
        Assert.True(PictureChecks.TextPixels(image) > 40, "no text-like pixels (signs, the HUD) in the picture");
        Assert.True(PictureChecks.Near(image, Cord) > 1500, "no gold cords hang along the carpet");
        Assert.True(FanShirts(image) > 150, "no fans follow the player in the middle of the picture");
        Keep(PremiereCarpetFixture.Name, ArtifactPath);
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
}
