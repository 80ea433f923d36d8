using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Fixtures.World;

/// <summary>The plain floor the ropes, cloth and grass fixtures stand on, in a colour their effect reads against.</summary>
internal static class EffectsGround
{
    /// <summary>Width and depth of the floor.</summary>
    public const float Size = 24f;

    public static void Lay(Color color)
    {
        var floor = new GameObject("Floor");
        floor.Transform.LocalScale = new Vector3(Size, 1f, Size);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.primitive = PrimitiveMesh.Plane;
        renderer.sharedMaterial = new Material(color);
    }
}
