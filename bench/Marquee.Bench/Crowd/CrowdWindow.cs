/*
 * Steps an engine through a fixed number of frames, keeping each frame's duration with allocation,
 * collection and visitor figures. Instances come only from Measure, which leaves the durations
 * sorted; Micros depends on that order to find a quantile by index.
 */
using System.Diagnostics;
using Marquee.Engine.Frames;
using Marquee.Game.Visitors;

namespace Marquee.Bench.Crowd;

/// <summary>A measured stretch of frames: each frame's time, the managed bytes and collections, and the crowd present.</summary>
internal sealed class CrowdWindow
{
    private readonly long[] _ticks;

    private CrowdWindow(int frames) => _ticks = new long[frames];

    public int Frames => _ticks.Length;

    public double BytesPerFrame { get; private set; }

    public int Collections { get; private set; }

    public int FewestVisitors { get; private set; } = int.MaxValue;

    public int MostVisitors { get; private set; }

    public double MeanVisitors { get; private set; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="runtime"/> and measures them.</summary>
    public static CrowdWindow Measure(EngineRuntime runtime, int frames)
    {
        var window = new CrowdWindow(frames);
        long present = 0;
        var collections = GC.CollectionCount(0);
        // Read once the window and its tick array exist, so their memory stays out of
        // BytesPerFrame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Step();
            window._ticks[f] = Stopwatch.GetTimestamp() - start;
            // Counted after the frame's time is stored, so the count adds nothing to it.
            var visitors = ModelVisitor.Filter.Count;
            present += visitors;
            window.FewestVisitors = Math.Min(window.FewestVisitors, visitors);
            window.MostVisitors = Math.Max(window.MostVisitors, visitors);
        }

        window.BytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        window.Collections = GC.CollectionCount(0) - collections;
        window.MeanVisitors = (double)present / frames;
        // From here an index is a rank, no longer a frame number.
        Array.Sort(window._ticks);
        return window;
    }

    /// <summary>The frame time at <paramref name="quantile"/>, in microseconds.</summary>
    public double Micros(double quantile)
    {
        // Nearest rank: with 1,000 frames, 0.5 gives ceil(500) - 1 = 499, the 500th shortest. The
        // clamp turns quantile 0, which would give -1, into the shortest frame.
        var index = Math.Clamp((int)Math.Ceiling(quantile * _ticks.Length) - 1, 0, _ticks.Length - 1);
        return _ticks[index] * 1_000_000.0 / Stopwatch.Frequency;
    }

    /// <summary>Mean frame time in microseconds.</summary>
    public double MeanMicros => _ticks.Average() * 1_000_000.0 / Stopwatch.Frequency;
}
