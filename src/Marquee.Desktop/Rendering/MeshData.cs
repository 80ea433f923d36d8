using System.Numerics;
using System.Runtime.InteropServices;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// A triangle mesh ready for Raylib: positions in Raylib's space, counter-clockwise front faces, texture
/// coordinates with v growing downwards as images store them.
/// </summary>
internal sealed class MeshData
{
    public List<Vector3> Positions { get; } = [];

    public List<Vector2> TexCoords { get; } = [];

    public List<int> Indices { get; } = [];

    public ReadOnlySpan<Vector3> PositionSpan => CollectionsMarshal.AsSpan(Positions);

    public ReadOnlySpan<Vector2> TexCoordSpan => CollectionsMarshal.AsSpan(TexCoords);

    public ReadOnlySpan<int> IndexSpan => CollectionsMarshal.AsSpan(Indices);

    public int AddVertex(Vector3 position, Vector2 uv)
    {
        Positions.Add(position);
        TexCoords.Add(new Vector2(uv.X, 1f - uv.Y));
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>The outward normal of triangle <paramref name="t"/> by its winding.</summary>
    public Vector3 FaceNormal(int t)
    {
        var a = Positions[Indices[t * 3]];
        var b = Positions[Indices[(t * 3) + 1]];
        var c = Positions[Indices[(t * 3) + 2]];
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero;
    }

    public int TriangleCount => Indices.Count / 3;

    /// <summary>Distance from the origin to the farthest vertex: the sphere that culling tests.</summary>
    public float Radius { get; private set; }

    public void MeasureRadius()
    {
        var r = 0f;
        for (var i = 0; i < Positions.Count; i++)
            r = MathF.Max(r, Positions[i].Length());
        Radius = r;
    }
}
