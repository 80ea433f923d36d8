namespace Marquee.Bench.Crowd;

/// <summary>
/// Counts films loaded, screenings, tickets and snacks from the cinema's own state, so a stalled crowd shows in the
/// figures. Listening costs nothing per frame; the counts are read between frames.
/// </summary>
internal sealed class CrowdTally
{
    private readonly CrowdScene _scene;
    private readonly Action<bool> _onLoaded;
    private readonly Action<bool> _onPlaying;

    public CrowdTally(CrowdScene scene)
    {
        _scene = scene;
        _onLoaded = loaded => FilmsLoaded += loaded ? 1 : 0;
        _onPlaying = playing => Screenings += playing ? 1 : 0;
        foreach (var room in scene.Rooms)
        {
            room.FilmLoaded.AddListener(_onLoaded, silent: true);
            room.IsPlaying.AddListener(_onPlaying, silent: true);
        }
    }

    public int FilmsLoaded { get; private set; }

    /// <summary>Screenings started.</summary>
    public int Screenings { get; private set; }

    /// <summary>Every loaded film put all its room's seats on sale; the ones still on sale are unsold.</summary>
    public int Tickets => (FilmsLoaded * CrowdScene.SeatsPerRoom) - (_scene.Desk?.AvailableSeats.Count ?? 0);

    /// <summary>Each snack handed out left a gap on a shelf that the stocker filled.</summary>
    public int Snacks => _scene.Stocker?.Stocked ?? 0;

    /// <summary>The counts now, to subtract from later ones.</summary>
    public (int Tickets, int Snacks, int Screenings) Now => (Tickets, Snacks, Screenings);
}
