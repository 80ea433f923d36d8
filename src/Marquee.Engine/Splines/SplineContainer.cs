using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Splines;

/// <summary>
/// Authored curves placed by this object's transform: knots are local, positions, tangents and lengths come out in world space.
/// The parameter t is normalised by distance along each curve and holds at the ends outside 0–1.
/// </summary>
public sealed class SplineContainer : Behaviour
{
    /// <summary>The curves; the first is the one the single-curve calls use.</summary>
    public List<Spline> splines = [new Spline()];

    /// <summary>The first curve (added empty when there is none).</summary>
    public Spline Spline
    {
        get
        {
            if (splines.Count == 0)
                splines.Add(new Spline());
            return splines[0];
        }
    }

    public int Count => splines.Count;

    public Spline this[int index] => Get(index);

    /// <summary>Adds a new empty curve and returns it.</summary>
    public Spline AddSpline(SplineMode mode = SplineMode.Smooth)
    {
        var spline = new Spline { Mode = mode };
        splines.Add(spline);
        return spline;
    }

    public Vector3 EvaluatePosition(float t) => Transform.TransformPoint(Spline.EvaluatePosition(t));

    public Vector3 EvaluatePosition(int splineIndex, float t) => Transform.TransformPoint(Get(splineIndex).EvaluatePosition(t));

    /// <summary>World direction of travel at t; its length is the curve's length (zero for a curve of fewer than two knots).</summary>
    public Vector3 EvaluateTangent(float t) => Vector3.TransformNormal(Spline.EvaluateTangent(t), Transform.LocalToWorld);

    public Vector3 EvaluateTangent(int splineIndex, float t) => Vector3.TransformNormal(Get(splineIndex).EvaluateTangent(t), Transform.LocalToWorld);

    /// <summary>World length of the first curve.</summary>
    public float CalculateLength() => Spline.CalculateLength(Transform.LocalToWorld);

    public float CalculateLength(int splineIndex) => Get(splineIndex).CalculateLength(Transform.LocalToWorld);

    private Spline Get(int index) =>
        index >= 0 && index < splines.Count
            ? splines[index]
            : throw new ArgumentOutOfRangeException(nameof(index), $"{LogPath} has {splines.Count} curves, no curve {index}");
}
