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

    /// <summary>A lit mesh's corners placed in the world before its faces are written out; grown, never shrunk.</summary>
    private static Vector3[] _placed = new Vector3[256];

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

    /// <summary>Vertices <paramref name="data"/> may take in a chunk: a face-lit mesh gives every face its own corners.</summary>
    public static int VerticesOf(MeshData data, in BatchStreams streams) => streams.FaceLit ? data.Indices.Count : data.Positions.Count;

    /// <summary>
    /// Writes a mesh placed by <paramref name="placement"/> (Raylib's space) with its tint, and the texture
    /// coordinates the batch's shader reads: atlas ones for textured surfaces, the shape's own for cut-outs.
    /// One-sided surfaces keep only the triangles facing <paramref name="eye"/>.
    /// </summary>
    public void Append(MeshData data, in Matrix4x4 placement, Vector4 uvRect, Raylib_cs.Color tint, in BatchStreams streams, Vector3 eye, in FaceLight light)
    {
        if (streams.FaceLit)
        {
            AppendFaces(data, placement, uvRect, tint, streams, eye, light);
            return;
        }

        var first = VertexCount;
        var source = data.PositionSpan;
        var positions = new Span<Vector3>(_mesh.Vertices, MaxVertices).Slice(first, source.Length);
        var colors = new Span<Raylib_cs.Color>(_mesh.Colors, MaxVertices).Slice(first, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            positions[i] = Vector3.Transform(source[i], placement);
            colors[i] = tint;
        }

        var texcoords = data.TexCoordSpan;
        if (streams.Atlas)
        {
            var uvs = new Span<Vector2>(_mesh.TexCoords, MaxVertices).Slice(first, source.Length);
            for (var i = 0; i < texcoords.Length; i++)
                uvs[i] = new Vector2(uvRect.X + (texcoords[i].X * uvRect.Z), uvRect.Y + (texcoords[i].Y * uvRect.W));
        }

        if (streams.Local)
            texcoords.CopyTo(new Span<Vector2>(_mesh.TexCoords2, MaxVertices).Slice(first, source.Length));
        var triangles = data.IndexSpan;
        var indices = new Span<ushort>(_mesh.Indices, MaxIndices).Slice(IndexCount, triangles.Length);
        var kept = streams.OneSided ? FrontFaces(triangles, positions, first, indices, eye) : AllFaces(triangles, first, indices);
        VertexCount += source.Length;
        IndexCount += kept;
    }

    /// <summary>
    /// Writes each face that is drawn (all of a two-sided mesh's, the ones facing <paramref name="eye"/> of a closed
    /// one) with corners of its own, coloured with the light on that face turned toward the eye.
    /// </summary>
    private void AppendFaces(MeshData data, in Matrix4x4 placement, Vector4 uvRect, Raylib_cs.Color tint, in BatchStreams streams, Vector3 eye, in FaceLight light)
    {
        var source = data.PositionSpan;
        if (_placed.Length < source.Length)
            _placed = new Vector3[Math.Max(source.Length, _placed.Length * 2)];
        var placed = _placed.AsSpan(0, source.Length);
        for (var i = 0; i < source.Length; i++)
            placed[i] = Vector3.Transform(source[i], placement);

        var texcoords = data.TexCoordSpan;
        var triangles = data.IndexSpan;
        var positions = new Span<Vector3>(_mesh.Vertices, MaxVertices);
        var colors = new Span<Raylib_cs.Color>(_mesh.Colors, MaxVertices);
        var uvs = new Span<Vector2>(_mesh.TexCoords, MaxVertices);
        var local = new Span<Vector2>(_mesh.TexCoords2, MaxVertices);
        var indices = new Span<ushort>(_mesh.Indices, MaxIndices);
        var vertex = VertexCount;
        var index = IndexCount;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = placed[triangles[t]];
            var normal = Vector3.Cross(placed[triangles[t + 1]] - a, placed[triangles[t + 2]] - a);
            var facing = Vector3.Dot(normal, eye - a);
            if (streams.OneSided && facing <= 0f)
                continue;
            var color = light.Lit(tint, facing < 0f ? -normal : normal);
            for (var k = 0; k < 3; k++)
            {
                var corner = triangles[t + k];
                positions[vertex] = placed[corner];
                colors[vertex] = color;
                if (streams.Atlas)
                    uvs[vertex] = new Vector2(uvRect.X + (texcoords[corner].X * uvRect.Z), uvRect.Y + (texcoords[corner].Y * uvRect.W));
                if (streams.Local)
                    local[vertex] = texcoords[corner];
                indices[index++] = (ushort)vertex++;
            }
        }

        VertexCount = vertex;
        IndexCount = index;
    }

    private static int AllFaces(ReadOnlySpan<int> triangles, int first, Span<ushort> indices)
    {
        for (var i = 0; i < triangles.Length; i++)
            indices[i] = (ushort)(first + triangles[i]);
        return triangles.Length;
    }

    /// <summary>
    /// Keeps the triangles that face the eye. The card would cull the others anyway, but a software renderer
    /// spends nearly as long turning a triangle down as drawing a small one.
    /// </summary>
    private static int FrontFaces(ReadOnlySpan<int> triangles, ReadOnlySpan<Vector3> placed, int first, Span<ushort> indices, Vector3 eye)
    {
        var kept = 0;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = placed[triangles[i]];
            var b = placed[triangles[i + 1]];
            var c = placed[triangles[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) <= 0f)
                continue;
            indices[kept] = (ushort)(first + triangles[i]);
            indices[kept + 1] = (ushort)(first + triangles[i + 1]);
            indices[kept + 2] = (ushort)(first + triangles[i + 2]);
            kept += 3;
        }

        return kept;
    }

    /// <summary>Uploads what was written this frame (the streams the shader reads) and draws it.</summary>
    public void Draw(Raylib_cs.Material material, in BatchStreams streams, GeometryCounts counts)
    {
        if (IndexCount == 0)
            return;
        counts.Draw(IndexCount / 3, VertexCount);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexVertices, _mesh.Vertices, VertexCount * sizeof(Vector3), 0);
        if (streams.Atlas)
            Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTexCoords, _mesh.TexCoords, VertexCount * sizeof(Vector2), 0);
        if (streams.Local)
            Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTexCoords2, _mesh.TexCoords2, VertexCount * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexColors, _mesh.Colors, VertexCount * 4, 0);
        Rlgl.UpdateVertexBufferElements(_mesh.VboId[Raylib_cs.Mesh.VboIdIndexIndices], _mesh.Indices, IndexCount * sizeof(ushort), 0);
        var draw = _mesh;
        draw.TriangleCount = IndexCount / 3;
        Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
