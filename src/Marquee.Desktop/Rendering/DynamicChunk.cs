using System.Numerics;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// One vertex buffer on the graphics card that a frame's surfaces are written into, already placed in the
/// world: software renderers draw one large buffer far faster than thousands of small instanced copies.
/// </summary>
internal sealed unsafe class DynamicChunk : IDisposable
{
    /// <summary>Raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Room for closed shapes, which have about twice as many triangles as vertices.</summary>
    public const int MaxIndices = MaxVertices * 6;

    private Raylib_cs.Mesh _mesh;

    public DynamicChunk()
    {
        _mesh = new Raylib_cs.Mesh(MaxVertices, MaxIndices / 3);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocTexCoords2();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    public bool Fits(int vertices, int indices) => VertexCount + vertices <= MaxVertices && IndexCount + indices <= MaxIndices;

    /// <summary>Writes a mesh placed by <paramref name="placement"/> (Raylib's space), its texture region and tint.</summary>
    public void Append(MeshData data, in Matrix4x4 placement, Vector4 uvRect, Raylib_cs.Color tint)
    {
        var positions = new Span<Vector3>(_mesh.Vertices, MaxVertices);
        var uvs = new Span<Vector2>(_mesh.TexCoords, MaxVertices);
        var local = new Span<Vector2>(_mesh.TexCoords2, MaxVertices);
        var colors = new Span<Raylib_cs.Color>(_mesh.Colors, MaxVertices);
        var indices = new Span<ushort>(_mesh.Indices, MaxIndices);
        var first = VertexCount;
        var source = data.Positions;
        var texcoords = data.TexCoords;
        for (var i = 0; i < source.Count; i++)
        {
            var v = first + i;
            positions[v] = Vector3.Transform(source[i], placement);
            var uv = texcoords[i];
            local[v] = uv;
            uvs[v] = new Vector2(uvRect.X + (uv.X * uvRect.Z), uvRect.Y + (uv.Y * uvRect.W));
            colors[v] = tint;
        }

        var triangles = data.Indices;
        for (var i = 0; i < triangles.Count; i++)
            indices[IndexCount + i] = (ushort)(first + triangles[i]);
        VertexCount += source.Count;
        IndexCount += triangles.Count;
    }

    /// <summary>Uploads what was written this frame and draws it.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (IndexCount == 0)
            return;
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexVertices, _mesh.Vertices, VertexCount * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTexCoords, _mesh.TexCoords, VertexCount * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTexCoords2, _mesh.TexCoords2, VertexCount * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexColors, _mesh.Colors, VertexCount * 4, 0);
        Rlgl.UpdateVertexBufferElements(_mesh.VboId[Raylib_cs.Mesh.VboIdIndexIndices], _mesh.Indices, IndexCount * sizeof(ushort), 0);
        var draw = _mesh;
        draw.TriangleCount = IndexCount / 3;
        Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
