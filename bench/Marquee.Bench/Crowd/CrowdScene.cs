using System.Numerics;
using Marquee.Bench.Cinema;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Levels;
using Marquee.Content.Levels.Level1;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui;
using Marquee.Core.Pooling;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Bench.Crowd;

/// <summary>
/// Level 1's cinema grown to hold a crowd: its kit's visitor, seat, snack bars and hired cleaners, its desk (built by
/// the desk's template with a line long enough for the crowd, the cashier hired), its film and projector, twelve rooms
/// of 24 seats built by the rooms' own template builder, its lobby, the global services and its HUD. A quick desk, a
/// short visitor interval and stocked bars keep well over 200 visitors in: queueing, walking, snacking, seated and
/// leaving. Bench crew hand each idle room its next film, keep the bars stocked and collect the coin piles.
/// </summary>
internal sealed class CrowdScene : ISceneBuilder
{
    public const int RoomCount = 12;
    public const int RoomRow = 8;
    public const int SeatsPerRoom = 24;
    public const int BarCount = 3;

    public const int CleanerCount = 16;

    /// <summary>Share of visitors that queue for a snack after their ticket (the level's visitor: 0.5).</summary>
    public const float SnackChance = 0.05f;

    /// <summary>Visitors made before the first frame; the spawner's pool hands these out.</summary>
    public const int PoolSize = 400;

    /// <summary>Places in the desk's line: more than the crowd that ever waits in it, so nobody waits off its end.</summary>
    private const int LinePlaces = 160;

    /// <summary>Lanes of the line, back and forth in front of the desk, and their length and spacing.</summary>
    private const int Lanes = 6;
    private const float LaneLength = 18f;
    private const float LaneSpacing = 2f;

    private const int RoomsPerRow = RoomCount / 2;
    private const float RoomPitch = 15.4f;
    private const float FrontRoomsZ = 2f;
    private const float BackRoomsZ = 16.5f;

    private static readonly Vector3 FloorMin = new(-48f, 0f, -26f);
    private static readonly Vector3 FloorMax = new(48f, 0f, 22f);
    private static readonly (float From, float To)[] Doors = [(-22f, -18f), (18f, 22f)];
    private static readonly Vector3 Spawn = new(-20f, 0f, -25f);
    private static readonly Vector3 Exit = new(20f, 0f, -25f);
    private static readonly Vector3 DeskAt = new(0f, 0f, -8f);
    private static readonly Vector3[] Bars = [new(-30f, 0f, -12f), new(-18f, 0f, -12f), new(18f, 0f, -12f)];
    private static readonly Vector3 AgencyAt = new(0f, 0f, 9.5f);
    private static readonly Vector3 CleanerRest = new(-1.5f, 0f, -2f);
    private static readonly Vector3 Overview = new(0f, 0f, -4f);

    private Assets? _assets;
    private Kit? _kit;
    private ModelTicketArea? _desk;
    private GlobalServices? _services;

    public string Name => "Crowd Bench";

    public ModelTicketArea? Desk { get; private set; }

    public ModelMovieRoom[] Rooms { get; } = new ModelMovieRoom[RoomCount];

    public SnackPoint[] Counters { get; } = new SnackPoint[BarCount];

    /// <summary>Refills the bars: each snack handed out is one item put back.</summary>
    public ShelfStocker? Stocker { get; private set; }

    /// <summary>The level's tuning with a quick desk and bars, a fast spawner and enough cleaner hires.</summary>
    public static Tuning CrowdTuning() => new()
    {
        visitorInterval = 0.05f,
        deskServing = [0f, 0.05f],
        screening = [0f, 5f],
        snackServing = 1f,
        snackCapacity = 10,
        cleanerPrices = [.. Enumerable.Repeat(1, CleanerCount)],
    };

    public void Build(Scene scene)
    {
        // Made at the first build: the nodes load from the engine's preferences, and the pools outlive reloads.
        _assets ??= new Assets(new CinemaKinds(), CrowdTuning(), "crowd_");
        var assets = _assets;
        var kit = _kit ??= Kit(assets);
        Open(assets);
        if (_services is null)
        {
            _services = ServiceTemplates.CreateGlobalServices(withLevelLoop: false);
            _services.Load();
        }

        // The services every level has around it (balances, the film collection, the joystick), as the fixtures have them.
        new GameObject("Loader").AddComponent<GlobalServicesLoader>().services = _services;

        LevelScaffold.Lobby(FloorMin, FloorMax, Doors, Overview);
        var exit = LevelScaffold.Door("Exit", Exit, "EXIT");
        LevelScaffold.Door("Entrance", Spawn, "ENTRANCE");
        // The level's desk, built by its template with a line long enough for the crowd waiting for its tickets.
        _desk ??= DeskTemplate.Build(assets.Desk, assets.Cashier, assets.Money, Serpentine(), assets.Tuning.deskServing);
        Desk = Place(_desk, DeskAt);
        Desk.queue!.step = 1f / LinePlaces;
        var shelves = new ModelStackableBatch[BarCount];
        for (var i = 0; i < BarCount; i++)
        {
            var bar = Place(kit.SnackBar, Bars[i]);
            Counters[i] = bar.GetComponentInChildren<SnackPoint>()!;
            shelves[i] = bar.batch!;
        }

        var carriers = PlaceRooms(assets, kit);
        Place(kit.Agency, AgencyAt);
        SpawnerTemplate.Place(kit.Visitor, Spawn, exit, assets.Tuning.visitorInterval);
        FillPool(kit.Visitor);

        var crew = new GameObject("Bench Crew");
        crew.AddComponent<Projectionist>().Serve(Rooms, carriers, [assets.Film]);
        Stocker = crew.AddComponent<ShelfStocker>();
        Stocker.Stock(shelves);
        GameObject.Instantiate(Hud.CreateTemplate(LevelHud.Settings(assets)));
        Collectors();
    }

    /// <summary>
    /// The level's kit, its visitors a little less hungry: a visitor with a snack leaves a dirty seat, and a room
    /// waits for every seat to be cleaned, so with the level's appetite the rooms would stand dirty more than full.
    /// </summary>
    private static Kit Kit(Assets assets)
    {
        var kit = new Kit(assets);
        kit.Visitor.snackChance = SnackChance;
        return kit;
    }

    /// <summary>Everything the crowd needs stands built: the desk, its cashier, the rooms, the bars and the cleaners.</summary>
    private static void Open(Assets assets)
    {
        foreach (var (node, level) in new (ProgressionNode, int)[] { (assets.Desk, 1), (assets.Cashier, 1), (assets.Room1, 1), (assets.SnackBar, 1), (assets.Cleaners, CleanerCount) })
            node.NodeLevel.Value = level;
    }

    /// <summary>Two rows of rooms facing the lobby, each with a carrier standing in its loading zone.</summary>
    private ModelStack[] PlaceRooms(Assets assets, Kit kit)
    {
        var carriers = new ModelStack[RoomCount];
        var carrier = CarrierTemplate.Build(new ProgressionChannel<int>(assets.Carrying, [0, 1, 1, 1, 1]));
        var loadZone = RoomTemplate.LoadZoneOffset(RoomRow);
        for (var i = 0; i < RoomCount; i++)
        {
            var room = RoomTemplate.Build($"SCREEN {i + 1}", SeatsPerRoom, RoomRow, assets.Projector, kit.Seat, assets.Tuning.screening);
            room.node = assets.Room1;
            var column = i % RoomsPerRow;
            var at = new Vector3((column - ((RoomsPerRow - 1) / 2f)) * RoomPitch, 0f, i < RoomsPerRow ? FrontRoomsZ : BackRoomsZ);
            Rooms[i] = Place(room, at);
            carriers[i] = Place(carrier, Rooms[i].Transform.TransformPoint(loadZone));
        }

        return carriers;
    }

    /// <summary>
    /// A collector standing in every coin pile, as the player would come by: the piles are emptied as they fill, so
    /// their amounts stay what a played level shows.
    /// </summary>
    private void Collectors()
    {
        var piles = new List<ModelLootableBatch> { Desk!.moneyBatch! };
        foreach (var counter in Counters)
            piles.Add(counter.moneyBatch!);
        foreach (var pile in piles)
        {
            var collector = new GameObject("Bench Collector");
            collector.Transform.Position = pile.Transform.Position;
            collector.AddComponent<LooterComponent>();
        }
    }

    /// <summary>The desk's line in its own space: from the serving point out to the first lane, then back and forth.</summary>
    private static Vector3[] Serpentine()
    {
        var knots = new List<Vector3> { new(0f, 0f, -1.2f), new(0f, 0f, -3f) };
        for (var lane = 0; lane < Lanes; lane++)
        {
            var z = -3f - (lane * LaneSpacing);
            var (from, to) = lane % 2 == 0 ? (-LaneLength / 2f, LaneLength / 2f) : (LaneLength / 2f, -LaneLength / 2f);
            if (lane == 0)
                from = 0f;
            knots.Add(new Vector3(from, 0f, z));
            knots.Add(new Vector3(to, 0f, z));
        }

        return [.. knots];
    }

    /// <summary>Makes the whole crowd up front, so no visitor is built while frames are measured.</summary>
    private static void FillPool(ModelVisitor template)
    {
        var crowd = new ModelVisitor[PoolSize];
        for (var i = 0; i < PoolSize; i++)
            crowd[i] = template.SpawnPoolable();
        foreach (var visitor in crowd)
            template.RemovePoolable(visitor);
    }

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }
}
