/*
 * Turns one room's playing flag into a count: each change from true to false adds one to the
 * shared FilmsScreened.
 */
using Marquee.Game.MovieRoom;

namespace Marquee.Game.Statistics;

/// <summary>Counts the screenings of one room that ran to their end.</summary>
internal sealed class RoomWatch
{
    private readonly GameCounts _counts;
    private readonly Action<bool> _onPlaying;
    private bool _playing;

    public RoomWatch(ModelMovieRoom room, GameCounts counts)
    {
        Room = room;
        _counts = counts;
        // Starts from the current value, so a screening already running when the room is found
        // still counts at its end.
        _playing = room.IsPlaying.Value;
        _onPlaying = OnPlaying;
        room.IsPlaying.AddListener(_onPlaying, silent: true);
    }

    public ModelMovieRoom Room { get; }

    private void OnPlaying(bool playing)
    {
        if (_playing && !playing)
            _counts.FilmsScreened++;
        _playing = playing;
    }
}
