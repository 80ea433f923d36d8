using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Randomness;
using Marquee.Engine.Timing;

namespace Marquee.Bench.Production;

/// <summary>One seeded production floor on its own engine, warmed up until every machine has gone round a few times.</summary>
internal sealed class ProductionRun : IDisposable
{
    /// <summary>
    /// Frames run before the headline figures: half an hour of the floor. Its pools of items, flights and tweens
    /// grow to the floor's busiest moments over the first minutes; after that a frame only allocates when the
    /// floor meets a busier moment than ever before, which grows rarer the longer it runs.
    /// </summary>
    public const int WarmupFrames = 60 * 60 * 30;

    /// <summary>Frames run before timing the first floor: the crew's first rounds and a truck's delivery.</summary>
    public const int ColdWarmupFrames = 60 * 60;

    private const int Seed = 11;

    private readonly LogCapture _log;

    public ProductionRun()
    {
        Locator.ResetAll();
        Rng.Seed(Seed);
        _log = Log.Capture();
        Runtime = new EngineRuntime(new ManualClock());
        Runtime.Step();
        Floor = new BenchProductionFloor();
    }

    public EngineRuntime Runtime { get; }

    public BenchProductionFloor Floor { get; }

    /// <summary>Warnings and errors the game logged so far.</summary>
    public int LogLines => _log.Entries.Count;

    public void WarmUp(int frames = WarmupFrames) => Runtime.Run(frames);

    public void Dispose() => _log.Dispose();
}
