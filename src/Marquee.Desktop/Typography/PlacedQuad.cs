using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Typography;

/// <summary>A glyph or inline sprite placed by layout.</summary>
/// <param name="Dest">x, y, width, height from the text block's top-left, y growing down.</param>
/// <param name="Source">The glyph's rectangle in the font texture; unused for sprites.</param>
/// <param name="Sprite">The atlas sprite's name, or null for a glyph.</param>
internal readonly record struct PlacedQuad(Vector4 Dest, Vector4 Source, Color Color, string? Sprite);
