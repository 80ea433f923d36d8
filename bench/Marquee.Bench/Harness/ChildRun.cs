using System.Diagnostics;
using System.Text.Json;

namespace Marquee.Bench.Harness;

/// <summary>One run of a child program: its report, and when it was started and had exited (monotonic clock ticks).</summary>
internal sealed record ChildRun(JsonDocument? Report, long Started, long Ended, string? Failure)
{
    /// <summary>Seconds from just before the child was started to its exit.</summary>
    public double WallSeconds => (Ended - Started) / (double)Stopwatch.Frequency;

    public JsonElement Root => Report!.RootElement;

    public static ChildRun Failed(string why) => new(null, 0, 0, why);

    /// <summary>Seconds from just before the child was started to a mark of its own on the same monotonic clock.</summary>
    public double SecondsTo(long childTimestamp, long childPerSecond) => (childTimestamp / (double)childPerSecond) - (Started / (double)Stopwatch.Frequency);
}
