using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Rendering;

/// <summary>The shapes the renderer writes out: the built-in ones made once, custom meshes converted on first use and again when they change.</summary>
internal sealed class MeshLibrary
{
    private readonly MeshData[] _primitives;
    private readonly MeshData[] _coarse;
    private readonly Dictionary<Mesh, Entry> _custom = [];

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveMesh>();
        _primitives = new MeshData[shapes.Length];
        _coarse = new MeshData[shapes.Length];
        foreach (var shape in shapes)
        {
            _primitives[(int)shape] = PrimitiveGeometry.Build(shape);
            _coarse[(int)shape] = PrimitiveGeometry.Build(shape, coarse: true);
        }
    }

    public MeshData Primitive(PrimitiveMesh shape) => _primitives[(int)shape];

    /// <summary>The shape with fewer facets, for things far away or small on screen.</summary>
    public MeshData Coarse(PrimitiveMesh shape) => _coarse[(int)shape];

    /// <summary>The converted form of a custom mesh, or null when it cannot be drawn (said once per version).</summary>
    public MeshData? Custom(Mesh mesh, object owner)
    {
        if (_custom.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
            return entry.Data;
        var data = CustomMeshes.Convert(mesh, out var problem);
        if (data is null)
            Log.Warning($"cannot draw the mesh: {problem}", owner);
        _custom[mesh] = new Entry(mesh.Version, data);
        return data;
    }

    private sealed record Entry(int Version, MeshData? Data);
}
