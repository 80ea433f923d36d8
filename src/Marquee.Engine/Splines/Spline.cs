using System.Numerics;

namespace Marquee.Engine.Splines;

/// <summary>
/// One authored curve in local space: knots joined by cubic segments, smooth through the knots or Bézier.
/// The parameter t runs from 0 at the first knot to 1 at the last by distance along the curve (arc length),
/// so equal steps of t are equal distances; values outside 0–1 hold at the ends.
/// </summary>
[Serializable]
public sealed class Spline
{
    private readonly List<SplineKnot> _knots = [];
    private readonly ArcLengthTable _table = new();
    private SplineMode _mode;
    private int _version;

    public Spline()
    {
    }

    public Spline(SplineMode mode, params ReadOnlySpan<SplineKnot> knots)
    {
        _mode = mode;
        foreach (var knot in knots)
            Add(knot);
    }

    public SplineMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            _version++;
        }
    }

    public int Count => _knots.Count;

    public SplineKnot this[int index]
    {
        get => _knots[index];
        set
        {
            _knots[index] = Checked(value);
            _version++;
        }
    }

    /// <summary>Number of cubic segments: one fewer than the knots.</summary>
    internal int SegmentCount => Math.Max(0, _knots.Count - 1);

    public void Add(SplineKnot knot)
    {
        _knots.Add(Checked(knot));
        _version++;
    }

    public void Add(Vector3 position) => Add(new SplineKnot(position));

    public void Insert(int index, SplineKnot knot)
    {
        _knots.Insert(index, Checked(knot));
        _version++;
    }

    public void RemoveAt(int index)
    {
        _knots.RemoveAt(index);
        _version++;
    }

    public void Clear()
    {
        _knots.Clear();
        _version++;
    }

    /// <summary>Replaces every knot by a plain knot at each position, reusing the knot storage (for curves rebuilt each frame).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _knots.Clear();
        foreach (var p in positions)
            _knots.Add(Checked(new SplineKnot(p)));
        _version++;
    }

    /// <summary>Local position at t (0 at the first knot, 1 at the last, by distance); the origin for a curve without knots.</summary>
    public Vector3 EvaluatePosition(float t)
    {
        if (_knots.Count <= 1)
            return _knots.Count == 0 ? Vector3.Zero : _knots[0].Position;
        Table.Locate(t, out var segment, out var u);
        return GetSegment(segment).Position(u);
    }

    /// <summary>
    /// Fills <paramref name="points"/> with positions evenly spread by distance from the first knot to the last (the
    /// same as <see cref="EvaluatePosition"/> at t = i / (count - 1)), in one pass over the curve: a rope drawn every
    /// frame samples its curve this way.
    /// </summary>
    public void EvaluatePositions(Span<Vector3> points)
    {
        if (_knots.Count <= 1 || points.Length == 1)
        {
            points.Fill(EvaluatePosition(0f));
            return;
        }

        var table = Table;
        var sample = 0;
        var current = -1;
        var cubic = default(CubicSegment);
        for (var i = 0; i < points.Length; i++)
        {
            table.LocateAscending(i / (float)(points.Length - 1), ref sample, out var segment, out var u);
            if (segment != current)
            {
                cubic = GetSegment(segment);
                current = segment;
            }

            points[i] = cubic.Position(u);
        }
    }

    /// <summary>Local direction of travel at t, as long as the curve (the rate of change of position per unit of t); zero for fewer than two knots.</summary>
    public Vector3 EvaluateTangent(float t)
    {
        if (_knots.Count <= 1)
            return Vector3.Zero;
        Table.Locate(t, out var segment, out var u);
        var cubic = GetSegment(segment);
        var derivative = cubic.Derivative(u);
        if (derivative.LengthSquared() < 1e-12f)
            derivative = cubic.P3 - cubic.P0;
        return derivative.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(derivative) * Table.Length;
    }

    /// <summary>Length of the curve in local units.</summary>
    public float GetLength() => _knots.Count <= 1 ? 0 : Table.Length;

    /// <summary>Length of the curve once placed by <paramref name="toWorld"/>, measured along the same samples as the parameter.</summary>
    public float CalculateLength(Matrix4x4 toWorld)
    {
        var length = 0f;
        for (var s = 0; s < SegmentCount; s++)
        {
            var cubic = GetSegment(s);
            var previous = Vector3.Transform(cubic.P0, toWorld);
            for (var j = 1; j <= ArcLengthTable.SamplesPerSegment; j++)
            {
                var point = Vector3.Transform(cubic.Position((float)j / ArcLengthTable.SamplesPerSegment), toWorld);
                length += Vector3.Distance(previous, point);
                previous = point;
            }
        }

        return length;
    }

    internal CubicSegment GetSegment(int index) => _mode == SplineMode.Bezier
        ? new CubicSegment(_knots[index].Position, _knots[index].Position + _knots[index].TangentOut, _knots[index + 1].Position + _knots[index + 1].TangentIn, _knots[index + 1].Position)
        : SmoothTangents.Segment(_knots, index);

    private ArcLengthTable Table
    {
        get
        {
            _table.Refresh(this, _version);
            return _table;
        }
    }

    private static SplineKnot Checked(SplineKnot knot) =>
        IsFinite(knot.Position) && IsFinite(knot.TangentIn) && IsFinite(knot.TangentOut)
            ? knot
            : throw new ArgumentException($"a spline knot must have finite coordinates, got {knot}", nameof(knot));

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
