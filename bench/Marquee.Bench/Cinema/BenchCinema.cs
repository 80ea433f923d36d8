using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.Pooling;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Bench.Cinema;

/// <summary>
/// A busy cinema placed from the levels' templates: the desk with a seller in its sell zone, four rooms of twelve
/// seats (two rows of six) behind it, two snack bars kept stocked, a spawner whose pool holds the whole crowd, a
/// carrier in each room's loading zone fed by the projectionist, and the staff door of four hired cleaners.
/// </summary>
internal sealed class BenchCinema
{
    public const int RoomCount = 4;
    public const int SeatsPerRoom = 12;
    public const int CounterCount = 2;
    public const int CleanerCount = 4;

    /// <summary>Visitors the spawner's pool holds before the first frame.</summary>
    public const int CrowdSize = 200;

    /// <summary>Seconds between two visitors sent in while tickets remain.</summary>
    public const float SpawnCooldown = 0.2f;

    /// <summary>Seconds a ticket takes to sell: a quick seller (the desk defaults to 5); with each walk up to the desk, about one a second.</summary>
    public const float TicketSeconds = 0.5f;

    /// <summary>Seconds a snack takes to serve: two counters keep up with half the crowd wanting one.</summary>
    public const float SnackSeconds = 1f;

    /// <summary>Levels of the hiring node; each level is one more cleaner.</summary>
    private const int HiringLevels = 5;

    private static readonly Vector3 FloorMin = new(-26, 0, -20);
    private static readonly Vector3 FloorMax = new(26, 0, 24);
    private static readonly Vector3[] RoomPositions = [new(-7, 0, 5), new(7, 0, 5), new(-7, 0, 16), new(7, 0, 16)];
    private static readonly Vector3 FirstCounter = new(16, 0, -6);
    private static readonly Vector3 AgencyPosition = new(-16, 0, -6);
    private static readonly Vector3 ChillPosition = new(-14, 0, -8);

    public BenchCinema()
    {
        Assets = new CinemaAssets();
        Templates = new CinemaTemplates(Assets);
        LevelScaffold.Floor(FloorMin, FloorMax);
        Desk = Place(Templates.Desk, CinemaFixture.DeskPosition);
        Desk.cooldown = TicketSeconds;
        CinemaFixture.Character("Seller", Desk.Transform.TransformPoint(DeskTemplate.SellOffset));

        Rooms = new ModelMovieRoom[RoomCount];
        var carriers = new ModelStack[RoomCount];
        var roomTemplate = Templates.Room(SeatsPerRoom);
        var loadZone = RoomTemplate.LoadZoneOffset(CinemaTemplates.RowOf(SeatsPerRoom));
        for (var i = 0; i < RoomCount; i++)
        {
            Rooms[i] = Place(roomTemplate, RoomPositions[i]);
            carriers[i] = Place(Templates.Carrier, Rooms[i].Transform.TransformPoint(loadZone));
        }

        Counters = new SnackPoint[CounterCount];
        Shelves = new ModelStackableBatch[CounterCount];
        for (var i = 0; i < CounterCount; i++)
        {
            var bar = Place(Templates.SnackBar, FirstCounter + new Vector3(i * CinemaFixture.SnackBarSpacing, 0, 0));
            Counters[i] = bar.GetComponentInChildren<SnackPoint>()!;
            Counters[i].cooldown = SnackSeconds;
            Shelves[i] = bar.batch!;
        }

        var exit = new GameObject("Exit").Transform;
        exit.Position = CinemaFixture.ExitPosition;
        Spawner = SpawnerTemplate.Place(Templates.Visitor, CinemaFixture.SpawnPosition, exit, SpawnCooldown);
        FillPool();

        Agency = HireCleaners();
        var crew = new GameObject("BenchCrew");
        Projectionist = crew.AddComponent<Projectionist>();
        Projectionist.Serve(Rooms, carriers, [Assets.Film, Assets.SecondFilm]);
        Stocker = crew.AddComponent<ShelfStocker>();
        Stocker.Stock(Shelves);
    }

    public CinemaAssets Assets { get; }

    public CinemaTemplates Templates { get; }

    public ModelTicketArea Desk { get; }

    public ModelMovieRoom[] Rooms { get; }

    public SnackPoint[] Counters { get; }

    public ModelStackableBatch[] Shelves { get; }

    public VisitorSpawner Spawner { get; }

    public SpawnerWorkerCleaning Agency { get; }

    public Projectionist Projectionist { get; }

    public ShelfStocker Stocker { get; }

    /// <summary>Makes the whole crowd up front, so no visitor is built while frames are measured.</summary>
    private void FillPool()
    {
        var crowd = new ModelVisitor[CrowdSize];
        for (var i = 0; i < CrowdSize; i++)
            crowd[i] = Templates.Visitor.SpawnPoolable();
        foreach (var visitor in crowd)
            Templates.Visitor.RemovePoolable(visitor);
    }

    /// <summary>The staff door with <see cref="CleanerCount"/> cleaners hired, waiting at the chill point.</summary>
    private static SpawnerWorkerCleaning HireCleaners()
    {
        var node = new ProgressionNode { name = "Cleaners", guid = "bench_cleaners" };
        for (var i = 0; i < HiringLevels; i++)
            node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        node.NodeLevel.Value = CleanerCount;
        var agency = CleaningTemplates.Agency(CleaningTemplates.Worker(), ChillPosition - AgencyPosition);
        agency.node = node;
        return Place(agency, AgencyPosition);
    }

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }
}
