using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Queues;
using Marquee.Commons.Navigation.Surface;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Splines;
using Marquee.Engine.Templates;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Fixtures.Cinema;

/// <summary>
/// The cinema's object templates, as the levels place them: a floor, visitors, seats, the ticket desk, snack counters and
/// the visitor spawner, screening rooms and a carrier of items. Every placed object is an instance of one of these.
/// </summary>
public sealed class CinemaTemplates
{
    /// <summary>Length of a counter's queue curve, from the serving point backwards.</summary>
    public const float QueueLength = 5f;

    /// <summary>Offset of a seat's interact point: one step in front of it.</summary>
    public static readonly Vector3 InteractOffset = new(0, 0, -1);

    /// <summary>Offset of the serving point (the queue's start) from its counter: one step in front.</summary>
    public static readonly Vector3 ServingOffset = new(0, 0, -1);

    /// <summary>Items a snack counter's shelf holds.</summary>
    public const int ShelfCapacity = 10;

    /// <summary>Items a carrier can hold.</summary>
    public const int CarrierCapacity = 10;

    /// <summary>Where a room's loading zone lies in the room's own space.</summary>
    public static readonly Vector3 LoadZoneOffset = new(6, 0, 0);

    /// <summary>Where a room's seat row lies in the room's own space.</summary>
    public static readonly Vector3 SeatRowOffset = new(0, 0, 2);

    /// <summary>Distance between neighbouring seats of a row.</summary>
    public const float SeatSpacing = 1.2f;

    public CinemaTemplates(CinemaAssets assets)
    {
        Assets = assets;
        Floor = BuildFloor();
        Visitor = BuildVisitor();
        Seat = BuildSeat();
        Desk = BuildDesk();
        Spawner = BuildSpawner();
        SnackCounter = BuildSnackCounter();
        Carrier = BuildCarrier();
    }

    public CinemaAssets Assets { get; }

    public GameObject Floor { get; }

    public ModelVisitor Visitor { get; }

    public CinemaSeat Seat { get; }

    public ModelTicketArea Desk { get; }

    public VisitorSpawner Spawner { get; }

    public SnackPoint SnackCounter { get; }

    /// <summary>A character's carried stack (the player's, without the player).</summary>
    public ModelStack Carrier { get; }

    /// <summary>A screening room with a row of <paramref name="seats"/> seats, its film tray, projector and loading zone.</summary>
    public ModelMovieRoom Room(int seats)
    {
        var root = Template.Create("Room");
        var room = root.AddComponent<ModelMovieRoom>();
        room.node = Assets.Room;
        room.settings = Assets.Projector;
        room.projectorPoint = new GameObject("Projector", root.Transform).Transform;
        room.projectorPoint.LocalPosition = new Vector3(0, 3, 6);
        var tray = new GameObject("FilmTray", root.Transform);
        tray.Transform.LocalPosition = LoadZoneOffset + new Vector3(0, 1, 1.5f);
        room.batchWait = tray.AddComponent<ModelStackableBatch>();
        room.batchWait.anchor = tray.Transform;
        var zone = new GameObject("LoadZone", root.Transform);
        zone.Transform.LocalPosition = LoadZoneOffset;
        zone.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        zone.AddComponent<StackInteractor>().property = nameof(ModelMovieRoom.ChannelStack);
        for (var i = 0; i < seats; i++)
        {
            var seat = GameObject.Instantiate(Seat, root.Transform);
            seat.Transform.LocalPosition = SeatRowOffset + new Vector3((i - ((seats - 1) / 2f)) * SeatSpacing, 0, 0);
        }

        return room;
    }

    private static GameObject BuildFloor()
    {
        var floor = Template.Create("Floor");
        var surface = floor.AddComponent<NavMeshSurface>();
        surface.size = new Vector3(40, 2, 40);
        surface.agentRadius = 0.3f;
        floor.AddComponent<ServiceNMSurfaceWrapper>();
        return floor;
    }

    private static ModelVisitor BuildVisitor()
    {
        var root = Template.Create("Visitor");
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 4f;
        agent.radius = 0.3f;
        agent.updateRotation = false;
        return root.AddComponent<ModelVisitor>();
    }

    private static CinemaSeat BuildSeat()
    {
        var root = Template.Create("Seat");
        var seat = root.AddComponent<CinemaSeat>();
        seat.interactPoint = new GameObject("Interact", root.Transform).Transform;
        seat.interactPoint.LocalPosition = InteractOffset;
        seat.seatAnchor = new GameObject("Anchor", root.Transform).Transform;
        seat.seatAnchor.LocalPosition = new Vector3(0, 0.5f, 0);
        return seat;
    }

    private ModelTicketArea BuildDesk()
    {
        var root = Template.Create("TicketDesk");
        var desk = root.AddComponent<ModelTicketArea>();
        desk.node = Assets.Desk;
        desk.cashier = Assets.Cashier;
        desk.queue = Queue(root.Transform);
        desk.moneyBatch = Pile(root.Transform, new Vector3(3, 0, 0));
        Zone(root.Transform, "SellZone", new Vector3(0, 0, 1.5f), nameof(ModelTicketArea.ChannelTriggerSell));
        return desk;
    }

    private SnackPoint BuildSnackCounter()
    {
        var root = Template.Create("SnackCounter");
        var showcase = root.AddComponent<ModelShowcase>();
        showcase.node = Assets.Counter;
        showcase.capacity = ShelfCapacity;
        var shelf = new GameObject("Shelf", root.Transform);
        shelf.Transform.LocalPosition = new Vector3(0, 1, 0.5f);
        showcase.batch = shelf.AddComponent<ModelStackableBatch>();
        showcase.batch.definition = Assets.Popcorn;
        showcase.batch.anchor = shelf.Transform;
        var counter = root.AddComponent<SnackPoint>();
        counter.snackType = 1;
        Queue(root.Transform, onRoot: true);
        counter.moneyBatch = Pile(root.Transform, new Vector3(2, 0, 0));
        return counter;
    }

    private ModelStack BuildCarrier()
    {
        var root = Template.Create("Carrier");
        var stack = root.AddComponent<ModelStack>();
        stack.anchor = new GameObject("Back", root.Transform).Transform;
        stack.anchor.LocalPosition = new Vector3(0, 1, -0.4f);
        stack.channelCapacity = new ProgressionChannel<int>(Assets.Carrying, [0, CarrierCapacity]);
        return stack;
    }

    private static VisitorSpawner BuildSpawner()
    {
        var root = Template.Create("VisitorSpawner");
        var spawner = root.AddComponent<VisitorSpawner>();
        spawner.cooldown = 1f;
        return spawner;
    }

    /// <summary>A queue whose curve starts at the serving point in front of its counter and runs away from it along -z.</summary>
    private static WalkerQueue Queue(Transform counter, bool onRoot = false)
    {
        var go = onRoot ? counter.GameObject : new GameObject("Queue", counter);
        var spline = go.AddComponent<SplineContainer>();
        spline.Spline.Add(ServingOffset);
        spline.Spline.Add(ServingOffset - new Vector3(0, 0, QueueLength));
        return go.AddComponent<WalkerQueue>();
    }

    private ModelLootableBatch Pile(Transform owner, Vector3 at)
    {
        var go = new GameObject("MoneyPile", owner);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var pile = go.AddComponent<ModelLootableBatch>();
        pile.definition = Assets.Money;
        return pile;
    }

    private static TriggerArea Zone(Transform owner, string name, Vector3 at, string property)
    {
        var go = new GameObject(name, owner);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var area = go.AddComponent<TriggerArea>();
        area.property = property;
        return area;
    }
}
