using System.Numerics;

namespace Marquee.Engine.Splines;

/// <summary>
/// Handles for curves that pass smoothly through their knots: each knot's tangent points from its previous neighbour to its next
/// (toward the neighbour at the ends), and each handle is a third of its segment's chord, so uneven spacing does not overshoot
/// and knots on a straight line give a straight curve at an even pace.
/// </summary>
internal static class SmoothTangents
{
    private const float HandleFraction = 1f / 3f;

    public static CubicSegment Segment(List<SplineKnot> knots, int index)
    {
        var a = knots[index].Position;
        var b = knots[index + 1].Position;
        var handle = Vector3.Distance(a, b) * HandleFraction;
        return new CubicSegment(a, a + Direction(knots, index) * handle, b - Direction(knots, index + 1) * handle, b);
    }

    private static Vector3 Direction(List<SplineKnot> knots, int index)
    {
        var previous = knots[Math.Max(0, index - 1)].Position;
        var next = knots[Math.Min(knots.Count - 1, index + 1)].Position;
        var span = next - previous;
        return span.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(span);
    }
}
