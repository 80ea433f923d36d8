using System.Text.Json.Serialization;

namespace Marquee.Desktop.Running;

/// <summary>
/// How the run started, on the machine's monotonic clock (so a parent process can compare its own marks): when the
/// program's code began, when the first frame began, and when the first frame of a level being played was done,
/// with the real-time delays the level flow asked for up to then.
/// </summary>
internal sealed record RunStartup
{
    [JsonPropertyName("timestampsPerSecond")]
    public long TimestampsPerSecond { get; init; }

    [JsonPropertyName("programTimestamp")]
    public long ProgramTimestamp { get; init; }

    [JsonPropertyName("firstFrameTimestamp")]
    public long FirstFrameTimestamp { get; init; }

    /// <summary>The end of the first frame played; null when no level was played.</summary>
    [JsonPropertyName("playTimestamp")]
    public long? PlayTimestamp { get; init; }

    [JsonPropertyName("playFrame")]
    public int? PlayFrame { get; init; }

    /// <summary>The engine clock at that frame: real time in a window, simulated time headless.</summary>
    [JsonPropertyName("playClockSeconds")]
    public double? PlayClockSeconds { get; init; }

    /// <summary>Seconds of real-time delay the level flow asked for before that frame (its splash and settle waits).</summary>
    [JsonPropertyName("flowDelaySeconds")]
    public double? FlowDelaySeconds { get; init; }
}
