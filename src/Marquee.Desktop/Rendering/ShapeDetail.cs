namespace Marquee.Desktop.Rendering;

/// <summary>How many facets a round built-in shape is drawn with; smaller on screen, fewer facets.</summary>
internal enum ShapeDetail
{
    Fine,
    Medium,
    Coarse,
}
