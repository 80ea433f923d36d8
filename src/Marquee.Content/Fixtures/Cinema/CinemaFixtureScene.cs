using System.Numerics;
using Marquee.Content.Levels.Level1;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Cinema;

/// <summary>
/// A small cinema from level 1's templates, to watch the loop on its own: the desk and the first room built, the
/// film shelf, a mop stand, visitors coming and going, and the player in the middle with coins to spend.
/// </summary>
public sealed class CinemaFixtureScene(Assets assets) : ISceneBuilder
{
    /// <summary>Name the fixture is registered under.</summary>
    public const string FixtureName = "cinema";

    /// <summary>Prefix of the fixture's node guids, so it never shares the level's saves.</summary>
    public const string GuidPrefix = "cinema_";

    public static readonly Vector3 FloorMin = new(-12f, 0f, -10f);
    public static readonly Vector3 FloorMax = new(6f, 0f, 14f);

    /// <summary>The doors in the front wall, as x from and to: the entrance, then the exit.</summary>
    public static readonly (float From, float To)[] Doors = [(-11f, -8f), (0f, 3f)];

    public static readonly Vector3 Spawn = new(-9.5f, 0f, -9f);
    public static readonly Vector3 Exit = new(1.5f, 0f, -9f);
    public static readonly Vector3 Desk = new(-5f, 0f, -1.5f);
    public static readonly Vector3 Room = new(-5f, 0f, 8.5f);
    public static readonly Vector3 Shelf = new(2.5f, 0f, 0f);
    public static readonly Vector3 Station = new(2.5f, 0f, 5f);
    public static readonly Vector3 PlayerStart = new(-1f, 0f, -4f);

    /// <summary>Reels the cart brings to the room.</summary>
    public const int CartReels = 3;

    private Kit? _kit;

    public string Name => "Cinema";

    public void Build(Scene scene)
    {
        var t = _kit ??= new Kit(assets);

        // The desk stands with its cashier, so tickets sell while the player is elsewhere.
        assets.Desk.NodeLevel.Value = Math.Max(1, assets.Desk.NodeLevel.Value);
        assets.Cashier.NodeLevel.Value = Math.Max(1, assets.Cashier.NodeLevel.Value);
        LevelScaffold.Lobby(FloorMin, FloorMax, Doors, PlayerStart);
        var exit = LevelScaffold.Door("Exit", Exit, "EXIT");
        SpawnerTemplate.Place(t.Visitor, Spawn, exit, assets.Tuning.visitorInterval);
        LevelScaffold.Door("Entrance", Spawn, "ENTRANCE");
        Place(t.Desk, Desk);
        Place(t.Room1, Room);
        FilmCartTemplate.Place(assets.Film, CartReels, assets.Carrying, Room + RoomTemplate.LoadZoneOffset(Kit.Room1Row));
        Place(t.FilmShelf, Shelf);
        Place(t.Station, Station);
        Place(t.Player, PlayerStart);
    }

    private static void Place<T>(T template, Vector3 at) where T : Component => GameObject.Instantiate(template).Transform.Position = at;
}
