using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Builds the low-poly built-in shapes in Raylib's space. Every shape is symmetric in Z, so it is the same
/// shape in the game's space; sizes follow <see cref="PrimitiveMesh"/>.
/// </summary>
internal static class PrimitiveGeometry
{
    private const int RoundSegments = 10;
    private const int SphereRings = 5;
    private const int CapRings = 2;
    private const int CoarseSegments = 6;
    private const int CoarseSphereRings = 3;
    private const int CoarseCapRings = 1;
    private const float Radius = 0.5f;

    /// <param name="coarse">Fewer facets, for shapes far away or small on screen.</param>
    public static MeshData Build(PrimitiveMesh shape, bool coarse = false)
    {
        var segments = coarse ? CoarseSegments : RoundSegments;
        var mesh = shape switch
        {
            PrimitiveMesh.Box => Box(),
            PrimitiveMesh.Sphere => Revolve(Arc(-0.5f * MathF.PI, 0.5f * MathF.PI, coarse ? CoarseSphereRings : SphereRings, 0f), segments, coarse),
            PrimitiveMesh.Cylinder => Revolve([new(0, -0.5f), new(Radius, -0.5f), new(Radius, 0.5f), new(0, 0.5f)], segments, coarse),
            PrimitiveMesh.Capsule => Revolve(Capsule(coarse ? CoarseCapRings : CapRings), segments, coarse),
            PrimitiveMesh.Cone => Revolve([new(0, -0.5f), new(Radius, -0.5f), new(0, 0.5f)], segments, coarse),
            PrimitiveMesh.Plane => Square(Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ),
            PrimitiveMesh.Quad => Square(Vector3.Zero, Vector3.UnitX, Vector3.UnitY),
            _ => Box(),
        };
        mesh.MeasureRadius();
        return mesh;
    }

    private static MeshData Box()
    {
        var mesh = new MeshData();
        // Each face: its normal, and the axes u and v with u x v = normal, so the face winds counter-clockwise.
        AddFace(mesh, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        AddFace(mesh, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddFace(mesh, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        AddFace(mesh, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddFace(mesh, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddFace(mesh, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return mesh;
    }

    private static MeshData Square(Vector3 centre, Vector3 u, Vector3 v)
    {
        var mesh = new MeshData();
        AddQuad(mesh, centre, u, v);
        return mesh;
    }

    private static void AddFace(MeshData mesh, Vector3 normal, Vector3 u, Vector3 v) => AddQuad(mesh, normal * 0.5f, u, v);

    private static void AddQuad(MeshData mesh, Vector3 centre, Vector3 u, Vector3 v)
    {
        var a = mesh.AddVertex(centre - (u * 0.5f) - (v * 0.5f), new Vector2(0, 0));
        var b = mesh.AddVertex(centre + (u * 0.5f) - (v * 0.5f), new Vector2(1, 0));
        var c = mesh.AddVertex(centre + (u * 0.5f) + (v * 0.5f), new Vector2(1, 1));
        var d = mesh.AddVertex(centre - (u * 0.5f) + (v * 0.5f), new Vector2(0, 1));
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }

    /// <summary>Points (radius, height) of a circle arc about the centre <paramref name="y"/>, from angle a to b.</summary>
    private static List<Vector2> Arc(float from, float to, int steps, float y)
    {
        var points = new List<Vector2>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var angle = from + ((to - from) * i / steps);
            var radius = MathF.Abs(MathF.Cos(angle)) * Radius;
            // The poles close exactly, so no sliver of a hole is left at the top or bottom.
            points.Add(new Vector2(radius < 1e-4f ? 0f : radius, y + (MathF.Sin(angle) * Radius)));
        }

        return points;
    }

    private static List<Vector2> Capsule(int capRings)
    {
        var points = Arc(-0.5f * MathF.PI, 0f, capRings, -0.5f);
        var top = Arc(0f, 0.5f * MathF.PI, capRings, 0.5f);
        points.AddRange(top);
        return points;
    }

    /// <summary>
    /// Turns a profile (radius, height), listed from bottom to top, about the Y axis. A compact shape shares its
    /// seam and has one vertex per pole, about half the vertices: cheaper to draw, but a texture wraps with a
    /// seam, so only the coarse shapes are compact.
    /// </summary>
    private static MeshData Revolve(IReadOnlyList<Vector2> profile, int segments, bool compact)
    {
        var mesh = new MeshData();
        var rows = profile.Count;
        var rowStart = new int[rows];
        for (var k = 0; k < rows; k++)
        {
            rowStart[k] = mesh.Positions.Count;
            var p = profile[k];
            var count = compact ? (p.X > 0 ? segments : 1) : segments + 1;
            for (var j = 0; j < count; j++)
            {
                var angle = 2f * MathF.PI * j / segments;
                mesh.AddVertex(new Vector3(p.X * MathF.Cos(angle), p.Y, p.X * MathF.Sin(angle)), new Vector2((float)j / segments, (float)k / (rows - 1)));
            }
        }

        int Index(int k, int j) => !compact ? rowStart[k] + j : profile[k].X > 0 ? rowStart[k] + (j % segments) : rowStart[k];

        for (var k = 0; k < rows - 1; k++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = Index(k, j);
                var b = Index(k, j + 1);
                var d = Index(k + 1, j);
                var c = Index(k + 1, j + 1);
                // With x = r cos t and z = r sin t, going up then round winds counter-clockwise seen from outside.
                if (profile[k].X > 0)
                    mesh.AddTriangle(a, d, b);
                if (profile[k + 1].X > 0)
                    mesh.AddTriangle(b, d, c);
            }
        }

        return mesh;
    }
}
