using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;

namespace Marquee.Bench.Cinema;

/// <summary>
/// Keeps the films coming: whenever a room is idle and clean, the carrier standing in that room's loading zone gets
/// the next film on its stack, which the room then takes as if a player had walked it in. Rooms alternate films.
/// </summary>
internal sealed class Projectionist : Behaviour
{
    private ModelMovieRoom[] _rooms = [];
    private ModelStack[] _carriers = [];
    private StackableDefinition[] _films = [];
    private int _next;

    /// <summary>Films handed to a carrier so far.</summary>
    public int FilmsHanded { get; private set; }

    /// <summary>Serves <paramref name="rooms"/>, each through the carrier at the same index, with <paramref name="films"/> in turn.</summary>
    public void Serve(ModelMovieRoom[] rooms, ModelStack[] carriers, StackableDefinition[] films)
    {
        _rooms = rooms;
        _carriers = carriers;
        _films = films;
    }

    protected override void Update()
    {
        for (var i = 0; i < _rooms.Length; i++)
        {
            var room = _rooms[i];
            var carrier = _carriers[i];
            var idle = !room.IsPlaying.Value && !room.FilmLoaded.Value && !room.IsDirty.Value;
            if (!idle || carrier.Count > 0 || carrier.PendingItems > 0)
                continue;
            var film = _films[_next++ % _films.Length].Spawn();
            film.Transform.Position = carrier.Transform.Position;
            carrier.Append(film);
            FilmsHanded++;
        }
    }
}
