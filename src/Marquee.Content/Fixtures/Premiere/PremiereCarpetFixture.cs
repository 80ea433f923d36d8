using System.Numerics;
using Marquee.Commons.FollowerSystem;
using Marquee.Commons.Rope;
using Marquee.Content.Levels.Level3;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Fixtures.Premiere;

/// <summary>
/// Level 3 as it plays on premiere night, for the camera: the box office is built and the first screen holds its
/// film, so visitors walk the red carpet; both velvet ropes hang hooked along the carpet, and the player stands on it
/// with fans at its heels, under the level's HUD. Saved apart from the level.
/// </summary>
public static class PremiereCarpetFixture
{
    public const string Name = "level3-premiere";

    /// <summary>Prefix of the fixture's node guids and quest progress, apart from the level's own.</summary>
    public const string GuidPrefix = Assets.Prefix + "premiere_";

    /// <summary>Where the player stands: on the carpet between the hooked ropes, beyond the banner.</summary>
    public static readonly Vector3 PlayerSpot = new(-6f, 0f, -10.4f);

    /// <summary>Fans following the player from the start, and how far behind it they begin.</summary>
    public const int Fans = 3;

    public static readonly Vector3 FanSpacing = new(0.9f, 0f, -0.9f);

    public static void Build(Scene scene)
    {
        var level = new Definition(new CinemaKinds(), guidPrefix: GuidPrefix);
        var assets = level.Assets;
        assets.Desk.NodeLevel.Value = Math.Max(1, assets.Desk.NodeLevel.Value);

        // Written where the first screen will read it: it holds a reel, so its seats sell and visitors come.
        Prefs.Store.SetString(ModelMovieRoom.FilmKeyPrefix + assets.Room1.guid, assets.Film.guid);
        level.Built += parts =>
        {
            var plaza = parts.Plaza;
            Hook(plaza.LeftRope, plaza.LeftHook);
            Hook(plaza.RightRope, plaza.RightHook);
            parts.Player.Transform.Position = PlayerSpot;
            var leader = parts.Player.GetComponent<ModelFollowable>()!;
            for (var i = 0; i < Fans; i++)
            {
                if (level.Kit.Plaza.Fans.Spawn() is not { } fan)
                    continue;
                fan.Warp(PlayerSpot + new Vector3((i - 1) * FanSpacing.X, 0f, FanSpacing.Z * (1 + (i % 2))));
                leader.TryPush(fan);
            }
        };
        level.Build(scene);
    }

    private static void Hook(ModelJointRope rope, ModelRopeHook hook) =>
        rope.GameObject.AddComponent<ComponentRopeStartAnchor>().anchor = hook.post;
}
