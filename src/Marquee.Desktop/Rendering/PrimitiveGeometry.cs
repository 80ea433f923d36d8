using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Builds the low-poly built-in shapes in Raylib's space. Every shape is symmetric in Z, so it is the same
/// shape in the game's space; sizes follow <see cref="PrimitiveMesh"/>.
/// </summary>
internal static class PrimitiveGeometry
{
    private const float Radius = 0.5f;

    /// <summary>Facets round the axis, bands of a sphere and bands of each capsule cap, by detail.</summary>
    private static readonly (int Segments, int SphereRings, int CapRings)[] Facets = [(10, 5, 2), (8, 4, 2), (6, 3, 1)];

    /// <param name="detail">Fewer facets for shapes far away or small on screen.</param>
    /// <param name="shared">
    /// For plain surfaces, which need no texture seams: corners are shared between faces, about half the
    /// vertices. The shader finds each facet's normal itself, so the faceted look stays.
    /// </param>
    public static MeshData Build(PrimitiveMesh shape, ShapeDetail detail = ShapeDetail.Fine, bool shared = false)
    {
        var (segments, sphereRings, capRings) = Facets[(int)detail];
        var mesh = shape switch
        {
            PrimitiveMesh.Box => shared ? CornerBox() : Box(),
            PrimitiveMesh.Sphere => Revolve(Arc(-0.5f * MathF.PI, 0.5f * MathF.PI, sphereRings, 0f), segments, shared),
            PrimitiveMesh.Cylinder => Revolve([new(0, -0.5f), new(Radius, -0.5f), new(Radius, 0.5f), new(0, 0.5f)], segments, shared),
            PrimitiveMesh.Capsule => Revolve(Capsule(capRings), segments, shared),
            PrimitiveMesh.Cone => Revolve([new(0, -0.5f), new(Radius, -0.5f), new(0, 0.5f)], segments, shared),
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

    /// <summary>The unit cube on its eight corners; corner k has x, y, z from bits 0, 1, 2.</summary>
    private static MeshData CornerBox()
    {
        var mesh = new MeshData();
        for (var k = 0; k < 8; k++)
            mesh.AddVertex(new Vector3((k & 1) - 0.5f, ((k >> 1) & 1) - 0.5f, ((k >> 2) & 1) - 0.5f), Vector2.Zero);
        // Each face counter-clockwise seen from outside: +X, -X, +Y, -Y, +Z, -Z.
        AddCornerFace(mesh, 1, 3, 7, 5);
        AddCornerFace(mesh, 4, 6, 2, 0);
        AddCornerFace(mesh, 2, 6, 7, 3);
        AddCornerFace(mesh, 0, 1, 5, 4);
        AddCornerFace(mesh, 5, 7, 6, 4);
        AddCornerFace(mesh, 0, 2, 3, 1);
        return mesh;
    }

    private static void AddCornerFace(MeshData mesh, int a, int b, int c, int d)
    {
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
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
    /// seam and has one vertex per pole, about half the vertices: cheaper to draw, but a texture would wrap
    /// with a seam, so only plain shapes are compact.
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
