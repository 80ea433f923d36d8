using Marquee.Game.Visitors;

namespace Marquee.Bench.Cinema;

/// <summary>
/// Counts what the crowd did, from the models' own observables: films loaded, screenings, tickets and snacks sold,
/// seats dirtied and cleaned. Listening costs nothing per frame; the counts are read between frames.
/// </summary>
internal sealed class CinemaTally
{
    private readonly BenchCinema _cinema;
    private readonly Action<bool> _onLoaded;
    private readonly Action<bool> _onPlaying;
    private readonly Action<bool> _onDirty;

    public CinemaTally(BenchCinema cinema)
    {
        _cinema = cinema;
        _onLoaded = loaded => FilmsLoaded += loaded ? 1 : 0;
        _onPlaying = playing => Screenings += playing ? 1 : 0;
        _onDirty = OnDirty;
        foreach (var room in cinema.Rooms)
        {
            room.FilmLoaded.AddListener(_onLoaded, silent: true);
            room.IsPlaying.AddListener(_onPlaying, silent: true);
            foreach (var seat in room.Seats)
                seat.IsDirty.AddListener(_onDirty, silent: true);
        }
    }

    public int FilmsLoaded { get; private set; }

    /// <summary>Screenings started.</summary>
    public int Screenings { get; private set; }

    public int SeatsDirtied { get; private set; }

    public int SeatsCleaned { get; private set; }

    /// <summary>Every loaded film put all its room's seats on sale; the ones still on sale are unsold.</summary>
    public int TicketsSold => (FilmsLoaded * BenchCinema.SeatsPerRoom) - _cinema.Desk.AvailableSeats.Count;

    /// <summary>Each snack drops its counter's reward on a pile nobody collects.</summary>
    public int SnacksSold
    {
        get
        {
            var sold = 0;
            foreach (var counter in _cinema.Counters)
                sold += counter.moneyBatch!.Amount.Value / counter.rewardAmount;
            return sold;
        }
    }

    /// <summary>Visitors out of the pool now: queueing, walking, seated or leaving.</summary>
    public static int ActiveVisitors => ModelVisitor.Filter.Count;

    /// <summary>The counts as one short text.</summary>
    public string Summary() =>
        $"{TicketsSold} tickets, {SnacksSold} snacks, {Screenings} screenings ({FilmsLoaded} films loaded), {SeatsDirtied} seats dirtied / {SeatsCleaned} cleaned";

    private void OnDirty(bool dirty)
    {
        if (dirty)
            SeatsDirtied++;
        else
            SeatsCleaned++;
    }
}
