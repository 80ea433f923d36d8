using Marquee.Engine.Rendering;

namespace Marquee.Engine.Particles;

/// <summary>A colour at a point (0 to 1) of a gradient.</summary>
public readonly record struct ColorKey(float Time, Color Color);
