/*
 * Takes a baseline of running totals (coin piles, tally, stocker, projectionist) at construction,
 * and its public properties subtract that baseline from the live total at each read. The window
 * therefore opens when the object is built, after warm-up, and has no end of its own.
 * AllocationProbe reads the counts before weighing, whose extra operations and frames would
 * otherwise be included.
 */
namespace Marquee.Bench.Cinema;

/// <summary>
/// Counts, over a window of frames, the events that used to allocate: coin units dropped on piles, snacks handed out, shelf
/// restocks, films handed and loaded, and screenings. Read between frames.
/// </summary>
internal sealed class ProbeEvents
{
    private readonly CinemaRun _run;
    private readonly int _deskUnits;
    private readonly int _counterUnits;
    private readonly int _snacks;
    private readonly int _stocked;
    private readonly int _filmsHanded;
    private readonly int _filmsLoaded;
    private readonly int _screenings;
    private readonly int _tickets;

    public ProbeEvents(CinemaRun run)
    {
        // Assigned before the baselines because DeskUnits and CounterUnits read through it.
        _run = run;
        var cinema = run.Cinema;
        _deskUnits = DeskUnits;
        _counterUnits = CounterUnits;
        _snacks = run.Tally.SnacksSold;
        _stocked = cinema.Stocker.Stocked;
        _filmsHanded = cinema.Projectionist.FilmsHanded;
        _filmsLoaded = run.Tally.FilmsLoaded;
        _screenings = run.Tally.Screenings;
        _tickets = run.Tally.TicketsSold;
    }

    /// <summary>
    /// Equals units dropped only while nothing is taken from the pile: 40 at construction and 55
    /// now gives 15.
    /// </summary>
    public int DeskCoinUnits => DeskUnits - _deskUnits;

    public int CounterCoinUnits => CounterUnits - _counterUnits;

    public int Snacks => _run.Tally.SnacksSold - _snacks;

    public int Restocks => _run.Cinema.Stocker.Stocked - _stocked;

    public int FilmsHanded => _run.Cinema.Projectionist.FilmsHanded - _filmsHanded;

    public int FilmsLoaded => _run.Tally.FilmsLoaded - _filmsLoaded;

    public int Screenings => _run.Tally.Screenings - _screenings;

    public int Tickets => _run.Tally.TicketsSold - _tickets;

    /// <summary>
    /// A desk without a pile counts as zero.
    /// </summary>
    private int DeskUnits => _run.Cinema.Desk.moneyBatch?.Amount.Value ?? 0;

    private int CounterUnits
    {
        get
        {
            var units = 0;
            foreach (var counter in _run.Cinema.Counters)
                units += counter.moneyBatch?.Amount.Value ?? 0;
            return units;
        }
    }
}
