using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>A planned walk: its corners from the start to the end, and whether it reaches the destination. Reused between plans.</summary>
public sealed class NavMeshPath
{
    /// <summary>Room for the corners of all but unusually winding paths, so re-plans do not grow the buffer in play.</summary>
    private const int InitialCapacity = 32;

    private Vector3[] _corners = new Vector3[InitialCapacity];

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public int CornerCount { get; private set; }

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, CornerCount);

    /// <summary>The surface bake this path was planned on.</summary>
    internal int SurfaceVersion { get; set; }

    public Vector3 GetCorner(int index) =>
        (uint)index < (uint)CornerCount ? _corners[index] : throw new ArgumentOutOfRangeException(nameof(index), $"the path has {CornerCount} corners");

    /// <summary>The end of the path (where an agent on it stops).</summary>
    public Vector3 End => CornerCount > 0 ? _corners[CornerCount - 1] : Vector3.Zero;

    /// <summary>Total length of the legs.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < CornerCount; i++)
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        CornerCount = 0;
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void ClearCorners() => CornerCount = 0;

    internal void AddCorner(Vector3 corner)
    {
        if (CornerCount == _corners.Length)
            Array.Resize(ref _corners, _corners.Length * 2);
        _corners[CornerCount++] = corner;
    }

    /// <summary>Moves the last corner (a destination that shifted a little along a clear line).</summary>
    internal void SetEnd(Vector3 end) => _corners[CornerCount - 1] = end;
}
