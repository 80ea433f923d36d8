using System.Numerics;

namespace Marquee.Engine.Rendering;

/// <summary>A custom triangle mesh in the object's local space.</summary>
public sealed class Mesh
{
    public Vector3[] vertices = [];

    public Vector3[] normals = [];

    public Vector2[] uvs = [];

    public int[] triangles = [];

    /// <summary>Bumped by <see cref="MarkChanged"/>, so the renderer re-uploads.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
