using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>A ribbon through a list of points (paths, ropes, arrows to a target), facing the camera.</summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] _positions = [];

    /// <summary>Width of the ribbon in world units.</summary>
    public float width = 0.1f;

    /// <summary>Colour of the ribbon.</summary>
    public Color color = Color.White;

    /// <summary>Whether the points are world positions; otherwise they are in the object's space.</summary>
    public bool useWorldSpace = true;

    /// <summary>Whether the last point joins the first.</summary>
    public bool loop;

    public int PositionCount { get; private set; }

    public Vector3 GetPosition(int index) => (uint)index < (uint)PositionCount ? _positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)PositionCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"the line has {PositionCount} points");
        _positions[index] = position;
    }

    /// <summary>Replaces the points; the buffer only grows, so a line redrawn every frame allocates nothing.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_positions.Length < positions.Length)
            _positions = new Vector3[positions.Length];
        positions.CopyTo(_positions);
        PositionCount = positions.Length;
    }

    /// <summary>The point as the renderer draws it, in world space.</summary>
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));
}
