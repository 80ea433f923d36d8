using System.Numerics;

namespace Marquee.Engine.Splines;

/// <summary>One cubic Bézier piece of a curve, by its four control points.</summary>
internal readonly record struct CubicSegment(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3)
{
    public Vector3 Position(float u)
    {
        var v = 1f - u;
        return v * v * v * P0 + 3f * v * v * u * P1 + 3f * v * u * u * P2 + u * u * u * P3;
    }

    /// <summary>The derivative with respect to the segment's own parameter.</summary>
    public Vector3 Derivative(float u)
    {
        var v = 1f - u;
        return 3f * v * v * (P1 - P0) + 6f * v * u * (P2 - P1) + 3f * u * u * (P3 - P2);
    }
}
