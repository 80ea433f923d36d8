using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>A sphere in the object's local space; its world radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre of the sphere in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Radius in local units.</summary>
    public float radius = 0.5f;

    /// <summary>The centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>The radius in world units: a sphere stays a sphere, so the largest scale axis wins.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var c = WorldCenter;
        var r = WorldRadius;
        var toOrigin = ray.Origin - c;
        var outside = toOrigin.LengthSquared() - r * r;
        if (outside <= 0)
            return false;
        var along = Vector3.Dot(toOrigin, ray.Direction);
        var discriminant = along * along - outside;
        if (along > 0 || discriminant < 0)
            return false;
        var distance = -along - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
            return false;
        var point = ray.GetPoint(distance);
        hit = new RaycastHit(this, point, Vector3.Normalize(point - c), distance);
        return true;
    }
}
