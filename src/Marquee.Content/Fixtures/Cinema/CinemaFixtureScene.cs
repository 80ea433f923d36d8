using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Levels.Level1;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Game.MovieRoom;
using Marquee.Game.Visitors;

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
        LevelScaffold.Floor(FloorMin, FloorMax);
        LevelScaffold.Walls(FloorMin, FloorMax, [(-11f, -8f), (0f, 3f)]);
        LevelScaffold.Sun();
        LevelScaffold.Camera(PlayerStart, LevelScaffold.ViewDistance);
        var exit = Decor.Door("Exit", Exit, "EXIT");
        var spawner = new GameObject("Visitor Spawner").AddComponent<VisitorSpawner>();
        spawner.Transform.Position = Spawn;
        spawner.template = t.Visitor;
        spawner.exitPoint = exit;
        spawner.cooldown = assets.Tuning.visitorInterval;
        Decor.Door("Entrance", Spawn, "ENTRANCE");
        Place(t.Desk, Desk);
        Place(t.Room1, Room);
        Cart(Room + RoomTemplate.LoadZoneOffset(Kit.Room1Row));
        Place(t.FilmShelf, Shelf);
        Place(t.Station, Station);
        Place(t.Player, PlayerStart);
    }

    /// <summary>A cart of reels in the room's loading zone: the room screens them one after another.</summary>
    private void Cart(Vector3 at)
    {
        var cart = new GameObject("Film Cart");
        cart.Transform.Position = at;
        Primitives.Block(cart.Transform, "Trolley", Vector3.Zero, new Vector3(0.8f, 0.5f, 0.6f), CinemaPalette.Steel);
        var stack = cart.AddComponent<ModelStack>();
        stack.anchor = Primitives.Point(cart.Transform, "Top", new Vector3(0f, 0.5f, 0f));
        stack.channelCapacity = new ProgressionChannel<int>(assets.Carrying, [CartReels, CartReels]);
        var load = cart.AddComponent<FilmCart>();
        load.film = assets.Film;
        load.count = CartReels;
    }

    private static void Place<T>(T template, Vector3 at) where T : Component => GameObject.Instantiate(template).Transform.Position = at;
}
