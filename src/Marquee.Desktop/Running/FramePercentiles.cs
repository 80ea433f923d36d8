using System.Text.Json.Serialization;

namespace Marquee.Desktop.Running;

/// <summary>How long frames took, in microseconds.</summary>
internal readonly record struct FramePercentiles(
    [property: JsonPropertyName("p50")] double P50,
    [property: JsonPropertyName("p95")] double P95,
    [property: JsonPropertyName("p99")] double P99,
    [property: JsonPropertyName("max")] double Max);
