using System.Numerics;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Gathers a frame's instances by mesh and look, then draws each group with one instanced call: opaque
/// groups first, then see-through ones (sprites, shadows, faded surfaces) in sorting order without depth writes.
/// </summary>
internal sealed class MeshBatcher
{
    private const int FirstCapacity = 16;
    private readonly Dictionary<BatchKey, Batch> _batches = [];
    private readonly List<Batch> _opaque = [];
    private readonly List<Batch> _transparent = [];
    private readonly Comparison<Batch> _bySortOrder = static (a, b) => a.Key.SortOrder.CompareTo(b.Key.SortOrder);

    /// <summary>Instanced draw calls issued last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Clear()
    {
        for (var i = 0; i < _opaque.Count; i++)
            _opaque[i].Count = 0;
        for (var i = 0; i < _transparent.Count; i++)
            _transparent[i].Count = 0;
    }

    /// <summary>Adds one instance; the tint rides in the placement's fourth column (always 0, 0, 0, 1 otherwise).</summary>
    public void Add(in BatchKey key, GpuMesh mesh, Matrix4x4 placement, Vector4 tint)
    {
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new Batch(key, mesh);
            _batches[key] = batch;
            (key.Transparent ? _transparent : _opaque).Add(batch);
            if (key.Transparent)
                _transparent.Sort(_bySortOrder);
        }

        if (batch.Count == batch.Transforms.Length)
            Array.Resize(ref batch.Transforms, batch.Transforms.Length * 2);
        placement.M14 = tint.X;
        placement.M24 = tint.Y;
        placement.M34 = tint.Z;
        placement.M44 = tint.W;
        // Raylib reads each placement column by column, so the row-vector matrix goes in transposed.
        batch.Transforms[batch.Count++] = Matrix4x4.Transpose(placement);
    }

    public void DrawOpaque(WorldShader shader)
    {
        DrawCalls = 0;
        Draw(_opaque, shader);
    }

    public void DrawTransparent(WorldShader shader)
    {
        Rlgl.DisableDepthMask();
        Draw(_transparent, shader);
        Rlgl.EnableDepthMask();
    }

    private void Draw(List<Batch> batches, WorldShader shader)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Count == 0)
                continue;
            var key = batch.Key;
            shader.SetBatch(key.Uv, key.Unlit, key.Arc, key.Bend);
            if (batch.Mesh.TwoSided)
                Rlgl.DisableBackfaceCulling();
            Raylib.DrawMeshInstanced(batch.Mesh.Mesh, shader.Material, batch.Transforms, batch.Count);
            if (batch.Mesh.TwoSided)
                Rlgl.EnableBackfaceCulling();
            DrawCalls++;
        }
    }

    private sealed class Batch(BatchKey key, GpuMesh mesh)
    {
        public BatchKey Key { get; } = key;

        public GpuMesh Mesh { get; } = mesh;

        public Matrix4x4[] Transforms = new Matrix4x4[FirstCapacity];

        public int Count;
    }
}
