/*
 * Copies a MeshData into Raylib's own buffers once, uploads it as a static mesh and holds it until
 * Dispose unloads it. MeshBatcher draws it instanced and reads TwoSided to switch backface culling
 * off around that draw.
 */
using System.Numerics;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>A mesh uploaded to the graphics card.</summary>
internal sealed class GpuMesh : IDisposable
{
    private Raylib_cs.Mesh _mesh;

    public GpuMesh(MeshData data, bool twoSided)
    {
        TwoSided = twoSided;
        _mesh = new Raylib_cs.Mesh(data.Positions.Count, data.TriangleCount);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        var vertices = _mesh.VerticesAs<Vector3>();
        var uvs = _mesh.TexCoordsAs<Vector2>();
        var indices = _mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Positions.Count; i++)
        {
            vertices[i] = data.Positions[i];
            uvs[i] = data.TexCoords[i];
        }

        // Indices narrow to 16 bits, so each must be at most 65535; CustomMeshes.Convert refuses
        // meshes with more vertices than that.
        for (var i = 0; i < data.Indices.Count; i++)
            indices[i] = (ushort)data.Indices[i];
        Raylib.UploadMesh(ref _mesh, false);
    }

    public Raylib_cs.Mesh Mesh => _mesh;

    /// <summary>Drawn from both sides (custom meshes, whose winding the renderer cannot vouch for).</summary>
    public bool TwoSided { get; }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
