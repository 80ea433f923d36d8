using System.Text.Json.Serialization;
using Marquee.Desktop.Rendering;

namespace Marquee.Desktop.Running;

/// <summary>The world's surfaces per frame drawn, on average: what the report says of the drawing besides its time.</summary>
internal sealed record GeometryPerFrame
{
    [JsonPropertyName("drawCalls")]
    public double DrawCalls { get; init; }

    [JsonPropertyName("triangles")]
    public double Triangles { get; init; }

    [JsonPropertyName("vertices")]
    public double Vertices { get; init; }

    public static GeometryPerFrame? Of(GeometryCounts? counts) => counts is not { Frames: > 0 } c ? null : new GeometryPerFrame
    {
        DrawCalls = (double)c.DrawCalls / c.Frames,
        Triangles = (double)c.Triangles / c.Frames,
        Vertices = (double)c.Vertices / c.Frames,
    };
}
