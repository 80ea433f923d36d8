using System.Numerics;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Fixtures.Cinema;

/// <summary>
/// A small cinema placed from the levels' templates: a floor, the ticket desk with its line and coin pile, a screening
/// room, snack bars, a visitor spawner and its exit, and a carrier of items. The desk faces -z with its line running
/// back toward the spawner; the room stands behind it along +z, its door facing the desk.
/// </summary>
public sealed class CinemaFixture
{
    public static readonly Vector3 FloorMin = new(-20, 0, -20);
    public static readonly Vector3 FloorMax = new(20, 0, 20);
    public static readonly Vector3 DeskPosition = new(0, 0, -4);
    public static readonly Vector3 RoomPosition = new(0, 0, 6);
    public static readonly Vector3 SpawnPosition = new(-8, 0, -14);
    public static readonly Vector3 ExitPosition = new(12, 0, -14);

    /// <summary>Where the first snack bar stands; the others follow along +x.</summary>
    public static readonly Vector3 FirstSnackBar = new(10, 0, -4);

    /// <summary>Where the carrier waits when it is not loading a room.</summary>
    public static readonly Vector3 CarrierRest = new(-10, 0, 2);

    /// <summary>Distance between neighbouring snack bars.</summary>
    public const float SnackBarSpacing = 5f;

    private readonly int _row;

    public CinemaFixture(int seats = 3, int snackCounters = 0, float spawnCooldown = 1f)
    {
        Assets = new CinemaAssets();
        Templates = new CinemaTemplates(Assets);
        LevelScaffold.Floor(FloorMin, FloorMax);
        Desk = Place(Templates.Desk, DeskPosition);
        _row = CinemaTemplates.RowOf(seats);
        Room = Place(Templates.Room(seats), RoomPosition);
        SnackBars = new ModelShowcase[snackCounters];
        Counters = new SnackPoint[snackCounters];
        for (var i = 0; i < snackCounters; i++)
        {
            SnackBars[i] = Place(Templates.SnackBar, FirstSnackBar + new Vector3(i * SnackBarSpacing, 0, 0));
            Counters[i] = SnackBars[i].GetComponentInChildren<SnackPoint>()!;
        }

        Exit = new GameObject("Exit").Transform;
        Exit.Position = ExitPosition;
        Spawner = SpawnerTemplate.Place(Templates.Visitor, SpawnPosition, Exit, spawnCooldown);
        Carrier = Place(Templates.Carrier, CarrierRest);
    }

    public CinemaAssets Assets { get; }

    public CinemaTemplates Templates { get; }

    public ModelTicketArea Desk { get; }

    public ModelMovieRoom Room { get; }

    public CinemaSeat[] Seats => Room.Seats;

    /// <summary>A character's carried stack.</summary>
    public ModelStack Carrier { get; }

    /// <summary>The snack bars, each with its case of popcorn.</summary>
    public ModelShowcase[] SnackBars { get; }

    /// <summary>The counter of each snack bar, which serves its line.</summary>
    public SnackPoint[] Counters { get; }

    public VisitorSpawner Spawner { get; }

    public Transform Exit { get; }

    /// <summary>Where a character stands to sell at the desk.</summary>
    public Vector3 SellPoint => Desk.Transform.TransformPoint(DeskTemplate.SellOffset);

    /// <summary>Where the carrier stands to load the room.</summary>
    public Vector3 LoadPoint => Room.Transform.TransformPoint(RoomTemplate.LoadZoneOffset(_row));

    /// <summary>A character that can stand in zones, placed at <paramref name="at"/>.</summary>
    public static TriggerInvoker Character(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<TriggerInvoker>();
    }

    /// <summary>Puts an item of <paramref name="kind"/> on the carrier's stack (it lands a moment later).</summary>
    public ModelStackable Carry(StackableDefinition kind)
    {
        var item = kind.Spawn();
        item.Transform.Position = Carrier.Transform.Position;
        Carrier.Append(item);
        return item;
    }

    /// <summary>Puts <paramref name="count"/> snacks in every snack bar's case.</summary>
    public void StockCounters(int count)
    {
        foreach (var bar in SnackBars)
        {
            var shelf = bar.batch!;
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

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }
}
