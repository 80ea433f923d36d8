using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Cinema;

/// <summary>Walls and counters that walkers go round: a box whose collider is cut out of the walkable floor.</summary>
public static class Walls
{
    /// <summary>A wall standing on <paramref name="foot"/>, <paramref name="size"/> across, that the floor's bake leaves out.</summary>
    public static MeshRenderer Wall(Transform parent, string name, Vector3 foot, Vector3 size, Color color)
    {
        var wall = Primitives.Block(parent, name, foot, size, color, shadow: false);
        Obstacle(wall.GameObject);
        return wall;
    }

    /// <summary>Makes the object's own box (its scale, a unit collider) an obstacle of the walkable floor.</summary>
    public static BoxCollider Obstacle(GameObject go)
    {
        var box = go.AddComponent<BoxCollider>();
        box.navMeshObstacle = true;
        return box;
    }

    /// <summary>A wall from <paramref name="from"/> to <paramref name="to"/> along x or z, <paramref name="thickness"/> thick.</summary>
    public static MeshRenderer Between(Transform parent, string name, Vector3 from, Vector3 to, float height, float thickness, Color color)
    {
        var centre = (from + to) / 2f;
        var span = Vector3.Abs(to - from);
        var size = new Vector3(MathF.Max(span.X, thickness), height, MathF.Max(span.Z, thickness));
        return Wall(parent, name, centre with { Y = from.Y }, size, color);
    }
}
