/*
 * Scan looks up the parent room of each seat it has not met before and gives that room a
 * RoomWatch, which does the counting from then on. Sweep drops destroyed seats and rooms, so the
 * collections do not grow with every level.
 */
using Marquee.Core.DependencyManagement;
using Marquee.Game.MovieRoom;
using Marquee.Game.Visitors;

namespace Marquee.Game.Statistics;

/// <summary>Finds the screening rooms through their seats, which are a live set, and watches each room once.</summary>
internal sealed class ScreeningWatch(GameCounts counts)
{
    private readonly HashSet<CinemaSeat> _seats = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ModelMovieRoom, RoomWatch> _rooms = new(ReferenceEqualityComparer.Instance);
    private readonly List<CinemaSeat> _goneSeats = [];
    private readonly List<ModelMovieRoom> _goneRooms = [];

    public static Filter<CinemaSeat> Seats => CinemaSeat.Filter;

    public void Scan()
    {
        foreach (var seat in Seats)
        {
            // A known seat ends here, so the parent lookup runs once per seat, even for one
            // without a room.
            if (!_seats.Add(seat))
                continue;
            // Ten seats in one room share one RoomWatch; a second would count each screening
            // twice.
            if (seat.GetComponentInParent<ModelMovieRoom>(includeInactive: true) is { } room && !_rooms.ContainsKey(room))
                _rooms.Add(room, new RoomWatch(room, counts));
        }
    }

    /// <summary>Forgets seats and rooms destroyed with their level.</summary>
    public void Sweep()
    {
        foreach (var seat in _seats)
        {
            if (seat.IsDestroyed)
                _goneSeats.Add(seat);
        }

        foreach (var room in _rooms.Keys)
        {
            if (room.IsDestroyed)
                _goneRooms.Add(room);
        }

        for (var i = 0; i < _goneSeats.Count; i++)
            _seats.Remove(_goneSeats[i]);
        for (var i = 0; i < _goneRooms.Count; i++)
            _rooms.Remove(_goneRooms[i]);
        // Emptied for the next sweep, and so the lists keep no destroyed objects referenced.
        _goneSeats.Clear();
        _goneRooms.Clear();
    }
}
