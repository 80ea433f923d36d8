using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Rendering;

/// <summary>The shapes the renderer writes out: the built-in ones made once, custom meshes converted on first use and again when they change.</summary>
internal sealed class MeshLibrary
{
    /// <summary>Built-in shapes by detail and by corner sharing (plain ones share), then by shape.</summary>
    private readonly MeshData[][] _primitives;
    private readonly Dictionary<Mesh, Entry> _custom = [];

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveMesh>();
        var details = Enum.GetValues<ShapeDetail>();
        _primitives = new MeshData[details.Length * 2][];
        foreach (var detail in details)
        {
            for (var shared = 0; shared < 2; shared++)
            {
                var set = new MeshData[shapes.Length];
                foreach (var shape in shapes)
                    set[(int)shape] = PrimitiveGeometry.Build(shape, detail, shared == 1);
                _primitives[((int)detail * 2) + shared] = set;
            }
        }
    }

    /// <summary>A built-in shape in full detail, with texture seams.</summary>
    public MeshData Primitive(PrimitiveMesh shape) => _primitives[0][(int)shape];

    /// <summary>
    /// The shape as drawn: with fewer facets for things far away or small on screen, and with shared corners
    /// (no texture seams, about half the vertices) for plain surfaces.
    /// </summary>
    public MeshData Primitive(PrimitiveMesh shape, ShapeDetail detail, bool plain) => _primitives[((int)detail * 2) + (plain ? 1 : 0)][(int)shape];

    /// <summary>
    /// The converted form of a custom mesh, or null when it cannot be drawn (said once per version). A mesh that
    /// moves every frame (cloth) keeps its converted form and has only its corners rewritten.
    /// </summary>
    public MeshData? Custom(Mesh mesh, object owner)
    {
        var known = _custom.TryGetValue(mesh, out var entry);
        if (known && entry.Version == mesh.Version)
            return entry.Data;
        if (known && entry.Data is { } kept && CustomMeshes.Refresh(mesh, kept))
        {
            _custom[mesh] = new Entry(mesh.Version, kept);
            return kept;
        }

        var data = CustomMeshes.Convert(mesh, out var problem);
        if (data is null)
            Log.Warning($"cannot draw the mesh: {problem}", owner);
        _custom[mesh] = new Entry(mesh.Version, data);
        return data;
    }

    private readonly record struct Entry(int Version, MeshData? Data);
}
