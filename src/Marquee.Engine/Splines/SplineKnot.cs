using System.Numerics;

namespace Marquee.Engine.Splines;

/// <summary>
/// A point a curve passes through. For Bézier curves the tangents are handle offsets from the position:
/// the segment leaving the knot is pulled toward position + <see cref="TangentOut"/>, the one arriving toward position + <see cref="TangentIn"/>.
/// </summary>
public readonly record struct SplineKnot(Vector3 Position, Vector3 TangentIn, Vector3 TangentOut)
{
    public SplineKnot(Vector3 position)
        : this(position, Vector3.Zero, Vector3.Zero)
    {
    }

    /// <summary>A knot whose in handle mirrors its out handle, so the curve passes it without a kink.</summary>
    public static SplineKnot Mirrored(Vector3 position, Vector3 tangentOut) => new(position, -tangentOut, tangentOut);
}
