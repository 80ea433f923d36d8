using System.Diagnostics;

namespace Marquee.Bench.LivingWorld;

/// <summary>One measured run of a plaza: logic p50 and p99 of a frame, managed bytes per frame, and what it logged.</summary>
internal readonly record struct SceneFigures(double P50, double P99, double Bytes, int Problems)
{
    /// <summary>Frames before measuring: every walker crosses the plaza and back, so each has met every area once.</summary>
    public const int WarmupFrames = 3600;

    public const int MeasuredFrames = 1200;

    /// <summary>Builds the plaza with <paramref name="parts"/>, runs it warm, then times each of its next frames.</summary>
    public static SceneFigures Measure(LivingWorldParts parts)
    {
        using var scene = new LivingWorldScene(parts);
        scene.Runtime.Run(WarmupFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var costs = new double[MeasuredFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < MeasuredFrames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            scene.Runtime.Step();
            costs[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
        Array.Sort(costs);
        return new SceneFigures(costs[MeasuredFrames / 2], costs[(int)(MeasuredFrames * 0.99)], bytes, scene.Problems);
    }

    /// <summary>The median of each figure over <paramref name="runs"/>; the problems of all of them.</summary>
    public static SceneFigures Median(List<SceneFigures> runs)
    {
        double Mid(Func<SceneFigures, double> figure) => runs.Select(figure).Order().ElementAt(runs.Count / 2);
        return new SceneFigures(Mid(static r => r.P50), Mid(static r => r.P99), Mid(static r => r.Bytes), runs.Sum(static r => r.Problems));
    }
}
