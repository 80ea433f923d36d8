using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Rendering;

/// <summary>The uploaded meshes: the built-in shapes once, custom meshes on first use and again when they change.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly GpuMesh[] _primitives;
    private readonly Dictionary<Mesh, Entry> _custom = [];
    private readonly List<GpuMesh> _all = [];

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveMesh>();
        _primitives = new GpuMesh[shapes.Length];
        foreach (var shape in shapes)
        {
            _primitives[(int)shape] = new GpuMesh(PrimitiveGeometry.Build(shape), twoSided: shape is PrimitiveMesh.Plane or PrimitiveMesh.Quad);
            _all.Add(_primitives[(int)shape]);
        }
    }

    public GpuMesh Primitive(PrimitiveMesh shape, out int id)
    {
        id = (int)shape;
        return _primitives[id];
    }

    /// <summary>The uploaded form of a custom mesh, or null when it cannot be drawn (said once per version).</summary>
    public GpuMesh? Custom(Mesh mesh, object owner, out int id)
    {
        if (_custom.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            id = entry.Id;
            return entry.Gpu;
        }

        id = entry?.Id ?? (_primitives.Length + _custom.Count);
        entry?.Gpu?.Dispose();
        var data = CustomMeshes.Convert(mesh, out var problem);
        if (data is null)
            Log.Warning($"cannot draw the mesh: {problem}", owner);
        var gpu = data is null ? null : new GpuMesh(data, twoSided: true);
        _custom[mesh] = new Entry(id, mesh.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _all)
            gpu.Dispose();
        foreach (var entry in _custom.Values)
            entry.Gpu?.Dispose();
    }

    private sealed record Entry(int Id, int Version, GpuMesh? Gpu);
}
