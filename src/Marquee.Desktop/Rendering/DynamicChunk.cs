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

    /// <summary>Where each corner of the mesh being written went in the chunk (-1: not yet).</summary>
    private static int[] _written = new int[256];

    /// <summary>
    /// Chunk vertices that are a face's last corner, carrying that face's colour. Only the corners of the mesh being
    /// written are asked about, and each is reset as it is written, so one array serves every chunk.
    /// </summary>
    private static readonly bool[] _leads = new bool[MaxVertices];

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
    /// one), coloured with the light on that face turned toward the eye. A face shows the colour of its last corner
    /// (the tint is not blended across it), so faces share corners wherever each can still be given a last corner of
    /// its own; only the rest get a copy. That keeps the vertices near one per face drawn, not three.
    /// </summary>
    private void AppendFaces(MeshData data, in Matrix4x4 placement, Vector4 uvRect, Raylib_cs.Color tint, in BatchStreams streams, Vector3 eye, in FaceLight light)
    {
        var source = data.PositionSpan;
        if (_placed.Length < source.Length)
        {
            _placed = new Vector3[Math.Max(source.Length, _placed.Length * 2)];
            _written = new int[_placed.Length];
        }

        var placed = _placed.AsSpan(0, source.Length);
        var written = _written.AsSpan(0, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            placed[i] = Vector3.Transform(source[i], placement);
            written[i] = -1;
        }

        var triangles = data.IndexSpan;
        var writer = new CornerWriter(this, data.TexCoordSpan, uvRect, tint, streams);
        var indices = new Span<ushort>(_mesh.Indices, MaxIndices);
        var index = IndexCount;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = placed[triangles[t]];
            var normal = Vector3.Cross(placed[triangles[t + 1]] - a, placed[triangles[t + 2]] - a);
            var facing = Vector3.Dot(normal, eye - a);
            if (streams.OneSided && facing <= 0f)
                continue;
            var o0 = writer.Corner(triangles[t], placed, written);
            var o1 = writer.Corner(triangles[t + 1], placed, written);
            var o2 = writer.Corner(triangles[t + 2], placed, written);

            // Turning the corners round keeps the winding; a face whose corners all lead other faces gets a copy.
            if (writer.Leads(o2))
            {
                if (!writer.Leads(o0))
                    (o0, o1, o2) = (o1, o2, o0);
                else if (!writer.Leads(o1))
                    (o0, o1, o2) = (o2, o0, o1);
                else
                    o2 = writer.Copy(triangles[t + 2], placed);
            }

            writer.Lead(o2, light.Lit(tint, facing < 0f ? -normal : normal));
            indices[index++] = (ushort)o0;
            indices[index++] = (ushort)o1;
            indices[index++] = (ushort)o2;
        }

        VertexCount = writer.Count;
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

    /// <summary>Writes a face-lit mesh's corners into the chunk after its vertices so far.</summary>
    private ref struct CornerWriter
    {
        private readonly Span<Vector3> _positions;
        private readonly Span<Raylib_cs.Color> _colors;
        private readonly Span<Vector2> _uvs;
        private readonly Span<Vector2> _local;
        private readonly Span<bool> _leads;
        private readonly ReadOnlySpan<Vector2> _texcoords;
        private readonly Vector4 _uvRect;
        private readonly Raylib_cs.Color _tint;
        private readonly bool _atlas;
        private readonly bool _cutout;

        public CornerWriter(DynamicChunk chunk, ReadOnlySpan<Vector2> texcoords, Vector4 uvRect, Raylib_cs.Color tint, in BatchStreams streams)
        {
            _positions = new Span<Vector3>(chunk._mesh.Vertices, MaxVertices);
            _colors = new Span<Raylib_cs.Color>(chunk._mesh.Colors, MaxVertices);
            _uvs = new Span<Vector2>(chunk._mesh.TexCoords, MaxVertices);
            _local = new Span<Vector2>(chunk._mesh.TexCoords2, MaxVertices);
            _leads = DynamicChunk._leads;
            _texcoords = texcoords;
            _uvRect = uvRect;
            _tint = tint;
            _atlas = streams.Atlas;
            _cutout = streams.Local;
            Count = chunk.VertexCount;
        }

        public int Count { get; private set; }

        /// <summary>The chunk vertex of source corner <paramref name="corner"/>, written the first time it is asked for.</summary>
        public int Corner(int corner, ReadOnlySpan<Vector3> placed, Span<int> written)
        {
            if (written[corner] < 0)
                written[corner] = Copy(corner, placed);
            return written[corner];
        }

        /// <summary>A new chunk vertex for source corner <paramref name="corner"/>.</summary>
        public int Copy(int corner, ReadOnlySpan<Vector3> placed)
        {
            var v = Count++;
            _positions[v] = placed[corner];
            _colors[v] = _tint;
            if (_atlas)
            {
                var uv = _texcoords[corner];
                _uvs[v] = new Vector2(_uvRect.X + (uv.X * _uvRect.Z), _uvRect.Y + (uv.Y * _uvRect.W));
            }

            if (_cutout)
                _local[v] = _texcoords[corner];
            _leads[v] = false;
            return v;
        }

        public readonly bool Leads(int vertex) => _leads[vertex];

        /// <summary>Makes <paramref name="vertex"/> the last corner of a face of colour <paramref name="color"/>.</summary>
        public readonly void Lead(int vertex, Raylib_cs.Color color)
        {
            _leads[vertex] = true;
            _colors[vertex] = color;
        }
    }
}
