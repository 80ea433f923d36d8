using Marquee.Core.Hosting;
using Marquee.Engine.Frames;

namespace Marquee.Bench.Cinema;

/// <summary>
/// One seeded cinema on its own engine, warmed up to steady state: the same seed gives the same frames, so the
/// allocation probe can replay the measured window with one subsystem changed.
/// </summary>
internal sealed class CinemaRun : IDisposable
{
    /// <summary>Frames always run before measuring: the first houses sell, screen, empty and get cleaned.</summary>
    public const int MinWarmupFrames = 3600;

    /// <summary>Warm-up ends once every room has screened this many times...</summary>
    public const int ScreeningsPerRoom = 3;

    /// <summary>...or at this many frames, and the run says it never settled.</summary>
    public const int MaxWarmupFrames = 60_000;

    private const int Seed = 7;

    private readonly EngineHost _host = new(new HostSettings { Seed = Seed, CaptureLog = true });

    public CinemaRun()
    {
        Runtime = _host.Runtime;
        Cinema = new BenchCinema();
        Tally = new CinemaTally(Cinema);
    }

    public EngineRuntime Runtime { get; }

    public BenchCinema Cinema { get; }

    public CinemaTally Tally { get; }

    /// <summary>Warnings and errors the game logged so far.</summary>
    public int LogLines => _host.Log!.Entries.Count;

    public int WarmupFrames { get; private set; }

    public bool Settled => WarmupFrames < MaxWarmupFrames;

    /// <summary>Runs until every room has screened a few times (and at least the minimum frames).</summary>
    public void WarmUp()
    {
        var wanted = ScreeningsPerRoom * BenchCinema.RoomCount;
        while (WarmupFrames < MaxWarmupFrames && (WarmupFrames < MinWarmupFrames || Tally.Screenings < wanted))
        {
            Runtime.Step();
            WarmupFrames++;
        }
    }

    public void Dispose() => _host.Dispose();
}
