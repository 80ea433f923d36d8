using System.Numerics;

namespace Marquee.Engine.Rendering;

/// <summary>
/// Values every shader can read (grass bending near characters, for example), set by gameplay code by name or
/// by an identifier looked up once. The renderer passes them to the uniforms of the same name.
/// </summary>
public static class ShaderGlobals
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [];
    private static readonly List<int> Ints = [];
    private static readonly List<Vector4[]> Vectors = [];
    private static readonly List<int> VectorCounts = [];

    /// <summary>Number of names known so far; identifiers run from 0 to this minus one.</summary>
    public static int Count => Names.Count;

    /// <summary>Bumped on every change, so the renderer uploads only when something moved.</summary>
    public static int Version { get; private set; }

    /// <summary>The identifier of a name, the same for the whole process.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Ids.TryGetValue(name, out var id))
            return id;
        id = Names.Count;
        Ids[name] = id;
        Names.Add(name);
        Ints.Add(0);
        Vectors.Add([]);
        VectorCounts.Add(0);
        return id;
    }

    public static string NameOf(int id) => Names[id];

    public static void SetInt(int id, int value)
    {
        Ints[id] = value;
        Version++;
    }

    public static void SetInt(string name, int value) => SetInt(PropertyToId(name), value);

    public static int GetInt(int id) => Ints[id];

    /// <summary>Copies the vectors; the copy only grows, so setting the same array every frame allocates nothing.</summary>
    public static void SetVectorArray(int id, ReadOnlySpan<Vector4> values)
    {
        if (Vectors[id].Length < values.Length)
            Vectors[id] = new Vector4[values.Length];
        values.CopyTo(Vectors[id]);
        VectorCounts[id] = values.Length;
        Version++;
    }

    public static void SetVectorArray(string name, ReadOnlySpan<Vector4> values) => SetVectorArray(PropertyToId(name), values);

    /// <summary>The vectors last set under the identifier (empty when none were).</summary>
    public static ReadOnlySpan<Vector4> GetVectorArray(int id) => Vectors[id].AsSpan(0, VectorCounts[id]);
}
