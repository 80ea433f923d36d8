using System.Numerics;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Fixtures.Cinema;

/// <summary>
/// A small cinema placed from the templates: a floor, the ticket desk with its line and coin pile, a screening room with
/// a row of seats, snack counters, a visitor spawner and its exit, and a carrier of items. The desk faces -z; the line
/// runs from its serving point toward the spawner, the room stands behind the desk along +z.
/// </summary>
public sealed class CinemaFixture
{
    public static readonly Vector3 DeskPosition = new(0, 0, -4);
    public static readonly Vector3 RoomPosition = new(0, 0, 6);
    public static readonly Vector3 SpawnPosition = new(-8, 0, -14);
    public static readonly Vector3 ExitPosition = new(12, 0, -14);

    /// <summary>Where the carrier waits when it is not loading a room.</summary>
    public static readonly Vector3 CarrierRest = new(-10, 0, 2);

    /// <summary>Distance between neighbouring snack counters.</summary>
    public const float CounterSpacing = 4f;

    public CinemaFixture(int seats = 3, int snackCounters = 0, float spawnCooldown = 1f)
    {
        Assets = new CinemaAssets();
        Templates = new CinemaTemplates(Assets);
        Place(Templates.Floor, Vector3.Zero);
        Desk = Place(Templates.Desk, DeskPosition);
        Room = Place(Templates.Room(seats), RoomPosition);
        Counters = new SnackPoint[snackCounters];
        for (var i = 0; i < snackCounters; i++)
            Counters[i] = Place(Templates.SnackCounter, new Vector3(6 + (i * CounterSpacing), 0, -4));
        Exit = new GameObject("Exit").Transform;
        Exit.Position = ExitPosition;
        Spawner = Place(Templates.Spawner, SpawnPosition);
        Spawner.cooldown = spawnCooldown;
        Spawner.template = Templates.Visitor;
        Spawner.exitPoint = Exit;
        Carrier = Place(Templates.Carrier, CarrierRest);
    }

    public CinemaAssets Assets { get; }

    public CinemaTemplates Templates { get; }

    public ModelTicketArea Desk { get; }

    public ModelMovieRoom Room { get; }

    public CinemaSeat[] Seats => Room.Seats;

    /// <summary>A character's carried stack.</summary>
    public ModelStack Carrier { get; }

    public SnackPoint[] Counters { get; }

    public VisitorSpawner Spawner { get; }

    public Transform Exit { get; }

    /// <summary>Where a character stands to sell at the desk.</summary>
    public Vector3 SellPoint => Desk.Transform.Position + new Vector3(0, 0, 1.5f);

    /// <summary>A character that can stand in zones, placed at <paramref name="at"/>.</summary>
    public static TriggerInvoker Character(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<TriggerInvoker>();
    }

    /// <summary>Where the carrier stands to load the room.</summary>
    public Vector3 LoadPoint => Room.Transform.TransformPoint(CinemaTemplates.LoadZoneOffset);

    /// <summary>Puts an item of <paramref name="kind"/> on the carrier's stack (it lands a moment later).</summary>
    public ModelStackable Carry(StackableDefinition kind)
    {
        var item = kind.Spawn();
        item.Transform.Position = Carrier.Transform.Position;
        Carrier.Append(item);
        return item;
    }

    /// <summary>Puts <paramref name="count"/> snacks on every counter's shelf.</summary>
    public void StockCounters(int count)
    {
        foreach (var counter in Counters)
        {
            var shelf = counter.GetComponent<ModelShowcase>()!.batch!;
            for (var i = 0; i < count; i++)
                shelf.Spawn(shelf.Transform);
        }
    }

    /// <summary>Puts every seat on sale at <paramref name="price"/>, as loading a film does.</summary>
    public void PutSeatsOnSale(int price)
    {
        foreach (var seat in Seats)
        {
            seat.TicketCost = price;
            Desk.AddSeat(seat);
        }
    }

    private static GameObject Place(GameObject template, Vector3 at)
    {
        var go = GameObject.Instantiate(template);
        go.Transform.Position = at;
        return go;
    }

    private static T Place<T>(T template, Vector3 at, Transform? parent = null) where T : Component
    {
        var clone = GameObject.Instantiate(template, parent);
        clone.Transform.Position = at;
        return clone;
    }
}
