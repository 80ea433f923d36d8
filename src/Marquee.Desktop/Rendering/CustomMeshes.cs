using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Turns the game's own meshes into Raylib's space: Z mirrored and each triangle's winding reversed, since the
/// game's meshes wind clockwise seen from the front. Broken meshes are refused with the reason.
/// </summary>
internal static class CustomMeshes
{
    /// <summary>Raylib's meshes index vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public static MeshData? Convert(Mesh mesh, out string? problem)
    {
        problem = Check(mesh);
        if (problem is not null)
            return null;
        var data = new MeshData();
        var hasUvs = mesh.uvs.Length == mesh.vertices.Length;
        for (var i = 0; i < mesh.vertices.Length; i++)
            data.AddVertex(Axes.ToRaylib(mesh.vertices[i]), hasUvs ? mesh.uvs[i] : default);
        for (var t = 0; t + 2 < mesh.triangles.Length; t += 3)
            data.AddTriangle(mesh.triangles[t], mesh.triangles[t + 2], mesh.triangles[t + 1]);
        data.MeasureRadius();
        return data;
    }

    /// <summary>
    /// Rewrites an earlier conversion in place when the mesh kept its counts of corners and triangles (cloth moves
    /// its corners every frame), so such a mesh allocates nothing; false when it must be converted anew.
    /// </summary>
    public static bool Refresh(Mesh mesh, MeshData data)
    {
        if (data.Positions.Count != mesh.vertices.Length || data.Indices.Count != mesh.triangles.Length || Check(mesh) is not null)
            return false;
        for (var t = 0; t + 2 < mesh.triangles.Length; t += 3)
        {
            data.Indices[t] = mesh.triangles[t];
            data.Indices[t + 1] = mesh.triangles[t + 2];
            data.Indices[t + 2] = mesh.triangles[t + 1];
        }

        var hasUvs = mesh.uvs.Length == mesh.vertices.Length;
        for (var i = 0; i < mesh.vertices.Length; i++)
        {
            data.Positions[i] = Axes.ToRaylib(mesh.vertices[i]);
            data.TexCoords[i] = hasUvs ? new Vector2(mesh.uvs[i].X, 1f - mesh.uvs[i].Y) : new Vector2(0f, 1f);
        }

        data.MeasureRadius();
        return true;
    }

    private static string? Check(Mesh mesh)
    {
        if (mesh.vertices.Length == 0 || mesh.triangles.Length == 0)
            return "the mesh has no triangles";
        if (mesh.vertices.Length > MaxVertices)
            return $"the mesh has {mesh.vertices.Length} vertices; at most {MaxVertices} can be drawn";
        if (mesh.triangles.Length % 3 != 0)
            return $"the mesh lists {mesh.triangles.Length} triangle corners, not a multiple of 3";
        foreach (var index in mesh.triangles)
        {
            if ((uint)index >= (uint)mesh.vertices.Length)
                return $"a triangle uses vertex {index} of {mesh.vertices.Length}";
        }

        return null;
    }
}
