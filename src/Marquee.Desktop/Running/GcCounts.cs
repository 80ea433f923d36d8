using System.Text.Json.Serialization;

namespace Marquee.Desktop.Running;

/// <summary>Garbage collections during the run, by generation.</summary>
internal sealed record GcCounts
{
    [JsonPropertyName("gen0")]
    public int Gen0 { get; init; }

    [JsonPropertyName("gen1")]
    public int Gen1 { get; init; }

    [JsonPropertyName("gen2")]
    public int Gen2 { get; init; }
}
