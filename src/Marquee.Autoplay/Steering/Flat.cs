using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Steering;

/// <summary>Distances and containment in the ground plane, as the game measures them.</summary>
internal static class Flat
{
    public static float DistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return (dx * dx) + (dz * dz);
    }

    /// <summary>The point lies over the box grown by <paramref name="margin"/> (height ignored).</summary>
    public static bool Over(Bounds box, Vector3 point, float margin) =>
        point.X >= box.Min.X - margin && point.X <= box.Max.X + margin && point.Z >= box.Min.Z - margin && point.Z <= box.Max.Z + margin;

    /// <summary>A point <paramref name="step"/> outside <paramref name="zone"/>, beyond its nearest side from <paramref name="inside"/>.</summary>
    public static Vector3 OutOf(Bounds zone, Vector3 inside, float step)
    {
        var toMinX = inside.X - zone.Min.X;
        var toMaxX = zone.Max.X - inside.X;
        var toMinZ = inside.Z - zone.Min.Z;
        var toMaxZ = zone.Max.Z - inside.Z;
        var nearest = MathF.Min(MathF.Min(toMinX, toMaxX), MathF.Min(toMinZ, toMaxZ));
        if (nearest == toMinX)
            return inside with { X = zone.Min.X - step };
        if (nearest == toMaxX)
            return inside with { X = zone.Max.X + step };
        return nearest == toMinZ ? inside with { Z = zone.Min.Z - step } : inside with { Z = zone.Max.Z + step };
    }

    /// <summary>
    /// A quest target stands for a zone when it lies over the zone (<paramref name="byPlace"/>), or else when it is the
    /// zone's owner, one of its parts, or the object just above the owner.
    /// </summary>
    public static bool Names(Transform target, Bounds zone, Transform owner, float margin, bool byPlace) =>
        byPlace ? Over(zone, target.Position, margin) : target.IsChildOf(owner) || ReferenceEquals(owner.Parent, target);
}
