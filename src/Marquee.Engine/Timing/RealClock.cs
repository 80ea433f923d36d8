/*
 * Samples a stopwatch, started at construction, once per Tick and holds the reading in Now, so
 * reads between ticks agree.
 */
using System.Diagnostics;

namespace Marquee.Engine.Timing;

/// <summary>The monotonic wall clock, for the window only.</summary>
public sealed class RealClock : IClock
{
#pragma warning disable RS0030 // the real clock is the one place that reads the machine's time
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now { get; private set; }

    public double Tick() => Now = _watch.Elapsed.TotalSeconds;
#pragma warning restore RS0030
}
