using System.Diagnostics;
using Marquee.Engine.Frames;

namespace Marquee.Bench.World;

/// <summary>Runs warm-up frames, then measured frames: the mean cost of a frame and the bytes it allocated.</summary>
internal static class FrameMeter
{
    public static string Measure(string name, EngineRuntime runtime, int warmup = 300, int frames = 600)
    {
        runtime.Run(warmup);
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        runtime.Run(frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var micros = watch.Elapsed.TotalMicroseconds / frames;
        return $"{name}: {micros:F1} us/frame, {bytes} bytes allocated in {frames} frames";
    }
}
