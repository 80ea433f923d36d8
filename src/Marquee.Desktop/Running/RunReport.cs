using System.Text.Json.Serialization;
using Marquee.Game.Statistics;

namespace Marquee.Desktop.Running;

/// <summary>The JSON report of a run, as --report writes it for tools to read.</summary>
internal sealed record RunReport
{
    [JsonPropertyName("frames")]
    public int Frames { get; init; }

    [JsonPropertyName("simulatedSeconds")]
    public double SimulatedSeconds { get; init; }

    [JsonPropertyName("wallSeconds")]
    public double WallSeconds { get; init; }

    [JsonPropertyName("level")]
    public int Level { get; init; }

    [JsonPropertyName("levelState")]
    public string LevelState { get; init; } = string.Empty;

    [JsonPropertyName("warnings")]
    public int Warnings { get; init; }

    [JsonPropertyName("errors")]
    public int Errors { get; init; }

    [JsonPropertyName("exceptions")]
    public int Exceptions { get; init; }

    [JsonPropertyName("firstLogLines")]
    public IReadOnlyList<string> FirstLogLines { get; init; } = [];

    [JsonPropertyName("frameMicros")]
    public FrameMicros FrameMicros { get; init; } = new();

    /// <summary>The world's surfaces per frame drawn (window only).</summary>
    [JsonPropertyName("geometry")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public GeometryPerFrame? Geometry { get; init; }

    /// <summary>Mean managed bytes a frame once the first level plays; null when it never did.</summary>
    [JsonPropertyName("allocatedBytesPerFrame")]
    public double? AllocatedBytesPerFrame { get; init; }

    [JsonPropertyName("gc")]
    public GcCounts Gc { get; init; } = new();

    [JsonPropertyName("startup")]
    public RunStartup Startup { get; init; } = new();

    [JsonPropertyName("screen")]
    public RunReportScreen Screen { get; init; } = new();

    [JsonPropertyName("gameplay")]
    public RunReportGameplay Gameplay { get; init; } = new(new GameCounts());
}
