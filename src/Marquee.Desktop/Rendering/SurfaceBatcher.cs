using System.Numerics;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Gathers a frame's surfaces by shader settings into large world-space buffers, then draws each group with as
/// few calls as its size allows: opaque groups first, then see-through ones (sprites, shadows, faded surfaces)
/// in sorting order without depth writes. Buffers are kept between frames, so a steady frame allocates nothing.
/// </summary>
internal sealed class SurfaceBatcher : IDisposable
{
    /// <summary>
    /// Buffers made ahead on frames that draw no world, one a frame: about what a level's first frame takes (10 to 12),
    /// which otherwise made them all at once, the slowest frame of the start.
    /// </summary>
    public const int MadeAhead = 12;

    private readonly Dictionary<BatchKey, Batch> _batches = [];
    private readonly List<Batch> _opaque = [];
    private readonly List<Batch> _transparent = [];
    private readonly List<DynamicChunk> _spare = [];
    private int _chunks;
    private readonly Comparison<Batch> _bySortOrder = static (a, b) => a.Key.SortOrder.CompareTo(b.Key.SortOrder);

    // Floors and other flat sheets are drawn after the solid shapes standing on them, so the depth test skips
    // the floor wherever a shape already covers it.
    private readonly Comparison<Batch> _flatLast = static (a, b) => a.Key.TwoSided.CompareTo(b.Key.TwoSided);

    /// <summary>Where the camera is this frame (Raylib's space): back faces are left out against it.</summary>
    public Vector3 Eye { get; set; }

    /// <summary>What was drawn so far.</summary>
    public GeometryCounts Counts { get; } = new();

    /// <summary>This frame's sun, for the faces lit as they are written.</summary>
    public FaceLight Light { get; set; }

    public void Clear()
    {
        Release(_opaque);
        Release(_transparent);
    }

    public void Add(in BatchKey key, MeshData data, in Matrix4x4 placement, Vector4 uvRect, Raylib_cs.Color tint)
    {
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new Batch(key);
            _batches[key] = batch;
            var list = key.Transparent ? _transparent : _opaque;
            list.Add(batch);
            list.Sort(key.Transparent ? _bySortOrder : _flatLast);
        }

        var vertices = DynamicChunk.VerticesOf(data, batch.Streams);
        if (vertices > DynamicChunk.MaxVertices)
            return;
        var chunk = batch.Chunks.Count > 0 ? batch.Chunks[^1] : null;
        if (chunk is null || !chunk.Fits(vertices, data.Indices.Count))
        {
            chunk = Take();
            batch.Chunks.Add(chunk);
        }

        chunk.Append(data, placement, uvRect, tint, batch.Streams, Eye, Light);
    }

    /// <summary>Makes one more buffer ahead of need, until <see cref="MadeAhead"/> exist.</summary>
    public void PrepareOne()
    {
        if (_chunks < MadeAhead)
            _spare.Add(NewChunk());
    }

    public void DrawOpaque(WorldShaders shaders) => Draw(_opaque, shaders);

    public void DrawTransparent(WorldShaders shaders)
    {
        Rlgl.DisableDepthMask();
        Draw(_transparent, shaders);
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Clear();
        foreach (var chunk in _spare)
            chunk.Dispose();
        _spare.Clear();
    }

    private void Draw(List<Batch> batches, WorldShaders shaders)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Chunks.Count == 0)
                continue;
            var key = batch.Key;
            if (shaders.Get(key) is not { } shader)
                continue;
            shader.SetBatch(key.Unlit, key.Arc, key.Bend, key.BendRadius);
            if (key.TwoSided)
                Rlgl.DisableBackfaceCulling();

            // A plain solid surface is fully opaque (its alpha is one), so blending would leave it as it is: without
            // it the software renderer writes its pixels without reading back what lies under them.
            var solid = !key.Transparent && !key.Textured;
            if (solid)
                Rlgl.DisableColorBlend();
            for (var c = 0; c < batch.Chunks.Count; c++)
                batch.Chunks[c].Draw(shader.Material, batch.Streams, Counts);

            if (solid)
                Rlgl.EnableColorBlend();
            if (key.TwoSided)
                Rlgl.EnableBackfaceCulling();
        }
    }

    private DynamicChunk Take()
    {
        if (_spare.Count == 0)
            return NewChunk();
        var chunk = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return chunk;
    }

    private DynamicChunk NewChunk()
    {
        _chunks++;
        return new DynamicChunk();
    }

    private void Release(List<Batch> batches)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var chunks = batches[i].Chunks;
            for (var c = 0; c < chunks.Count; c++)
            {
                chunks[c].Clear();
                _spare.Add(chunks[c]);
            }

            chunks.Clear();
        }
    }

    private sealed class Batch(BatchKey key)
    {
        public BatchKey Key { get; } = key;

        public BatchStreams Streams { get; } = BatchStreams.Of(key);

        public List<DynamicChunk> Chunks { get; } = [];
    }
}
