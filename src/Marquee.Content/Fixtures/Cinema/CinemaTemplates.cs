using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Fixtures.Cinema;

/// <summary>
/// The small cinema's templates, made by the same template builders as the levels' with the machines' own timings
/// and rewards (no level tunes them): visitors, seats, the ticket desk, snack counters, rooms and a bare carrier.
/// </summary>
public sealed class CinemaTemplates
{
    /// <summary>Items a snack counter's case holds.</summary>
    public const int ShelfCapacity = 10;

    /// <summary>Items the carrier can hold.</summary>
    public const int CarrierCapacity = 10;

    /// <summary>Seats in a row of a room; larger rooms have more rows.</summary>
    public const int RowLength = 6;

    /// <summary>A counter's line in its own space: from the serving point straight back, away from the counter.</summary>
    public static readonly Vector3[] QueueKnots = [new(0f, 0f, -1.2f), new(0f, 0f, -6f)];

    private readonly CinemaAssets _assets;

    public CinemaTemplates(CinemaAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        _assets = assets;
        Visitor = CharacterTemplates.Visitor();
        Seat = SeatTemplate.Build();
        Desk = DeskTemplate.Build(assets.Desk, assets.Cashier, assets.Money, QueueKnots);
        SnackBar = SnackBarTemplate.Build(assets.Counter, assets.Popcorn, assets.Money, ShelfCapacity, QueueKnots);
        Carrier = CarrierTemplate.Build(new ProgressionChannel<int>(assets.Carrying, [0, CarrierCapacity]));
    }

    public ModelVisitor Visitor { get; }

    public CinemaSeat Seat { get; }

    public ModelTicketArea Desk { get; }

    /// <summary>A snack bar: its case of popcorn, the counter that serves its line and its coin pile.</summary>
    public ModelShowcase SnackBar { get; }

    /// <summary>A character's carried stack, without the character.</summary>
    public ModelStack Carrier { get; }

    /// <summary>Seats in a row of a room of <paramref name="seats"/>.</summary>
    public static int RowOf(int seats) => Math.Clamp(seats, 1, RowLength);

    /// <summary>A screening room of <paramref name="seats"/> seats in rows of at most <see cref="RowLength"/>.</summary>
    public ModelMovieRoom Room(int seats)
    {
        var room = RoomTemplate.Build("SCREEN", seats, RowOf(seats), _assets.Projector, Seat);
        room.node = _assets.Room;
        return room;
    }
}
