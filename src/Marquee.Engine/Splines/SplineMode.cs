namespace Marquee.Engine.Splines;

/// <summary>How a curve passes between its knots.</summary>
public enum SplineMode
{
    /// <summary>Smoothly through every knot; the knots' tangents are worked out from their neighbours.</summary>
    Smooth,

    /// <summary>Cubic Bézier segments shaped by each knot's own in and out tangents.</summary>
    Bezier,
}
