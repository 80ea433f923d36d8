using System.Numerics;
using Marquee.Content.Levels.Level2;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Studio;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Studio;

/// <summary>
/// Level 2 as it plays, with its first stage shooting film after film by itself, for the camera: the desk and the
/// stage are built, the cameraman and a studio hand hired, feeders fill the stage's inputs and a cart takes each new
/// film away. The player stands on the lot before the stage, under the level's HUD. Saved apart from the level.
/// </summary>
public static class Level2ShootFixture
{
    public const string Name = "level2-shoot";

    /// <summary>Prefix of the fixture's node guids, apart from the level's own.</summary>
    public const string GuidPrefix = Assets.Prefix + "shoot_";

    /// <summary>Seconds a feeder takes per item.</summary>
    public const float FeedSeconds = 0.3f;

    /// <summary>Where the player stands, from the first stage: on the lot before its row of zones.</summary>
    public static readonly Vector3 PlayerOffset = new(0f, 0f, StageLayout.ZoneZ - 1.7f);

    public static void Build(Scene scene)
    {
        var level = new Definition(new CinemaKinds(), guidPrefix: GuidPrefix);
        var assets = level.Assets;
        foreach (var node in new[] { assets.Desk, assets.Stage1, assets.Cameraman, assets.StudioHands })
            node.NodeLevel.Value = Math.Max(1, node.NodeLevel.Value);
        level.Built += parts =>
        {
            StageFeeders.Feed(parts.Stage1, assets.Supplies, FeedSeconds);
            StageFeeders.Cart(Layout.Stage1 + new Vector3(StageLayout.ResultX, 0f, StageLayout.ZoneZ), assets.Supplies);
            parts.Player.Transform.Position = Layout.Stage1 + PlayerOffset;
        };
        level.Build(scene);
    }
}
