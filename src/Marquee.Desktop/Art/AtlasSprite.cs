using System.Numerics;

namespace Marquee.Desktop.Art;

/// <summary>Where a sprite sits in the atlas, in pixels and as texture coordinates (x, y, width, height).</summary>
internal readonly record struct AtlasSprite(string Name, int X, int Y, int Width, int Height, Vector4 Uv);
