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

    /// <summary>
    /// A quest target stands for a zone when it lies over the zone (<paramref name="byPlace"/>), or else when it is the
    /// zone's owner, one of its parts, or the object just above the owner.
    /// </summary>
    public static bool Names(Transform target, Bounds zone, Transform owner, float margin, bool byPlace) =>
        byPlace ? Over(zone, target.Position, margin) : target.IsChildOf(owner) || ReferenceEquals(owner.Parent, target);
}
