using Marquee.Engine.Preferences;
using Marquee.Engine.Randomness;
using Marquee.Engine.Timing;

namespace Marquee.Core.Hosting;

/// <summary>What a host starts an engine with; each setting has the default a headless run wants.</summary>
public sealed record HostSettings
{
    /// <summary>Where frame time comes from; null for a fresh manual clock, so runs replay exactly.</summary>
    public IClock? Clock { get; init; }

    /// <summary>The date and time of day; null for a manual calendar that moves with the clock from a fixed start.</summary>
    public ICalendarClock? Calendar { get; init; }

    /// <summary>The progress store; null for an empty one in memory.</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>The seed of the process's generator; null leaves the generator where it is (a game restarted in place).</summary>
    public int? Seed { get; init; } = Rng.DefaultSeed;

    /// <summary>Keeps the log's lines for the host's owner to read, besides whatever sinks the process has.</summary>
    public bool CaptureLog { get; init; }
}
