using System.Numerics;

namespace Marquee.Desktop.Typography;

/// <summary>One glyph of a font at its base size: where it sits in the font texture and how it is placed.</summary>
/// <param name="Source">x, y, width and height in the font texture, padding included.</param>
/// <param name="Offset">From the pen to the quad's top-left corner, padding included.</param>
internal readonly record struct GlyphMetrics(Vector4 Source, Vector2 Offset, float Advance);
