using System.Text.Json.Serialization;

namespace Marquee.Desktop.Running;

/// <summary>Frame costs of a run: the game's logic, and the drawing when there was a window.</summary>
internal sealed record FrameMicros
{
    [JsonPropertyName("logic")]
    public FramePercentiles Logic { get; init; }

    [JsonPropertyName("render")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FramePercentiles? Render { get; init; }

    /// <summary>Logic and drawing together, frame by frame (window only).</summary>
    [JsonPropertyName("frame")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FramePercentiles? Frame { get; init; }
}
