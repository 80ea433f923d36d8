using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>A box in the object's local space, given by its centre and size.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Size of the box along the object's local axes.</summary>
    public Vector3 size = Vector3.One;

    public override Bounds Bounds => Bounds.OfBox(Transform.LocalToWorld, center, size);

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return false;

        // In local space the box is axis-aligned; the ray's parameter still counts world units.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(size) * 0.5f;
        if (!SlabTest.Intersect(origin, direction, center - half, center + half, out var distance, out var axis, out var sign))
            return false;
        if (distance > maxDistance)
            return false;

        var localNormal = axis switch
        {
            0 => new Vector3(sign, 0, 0),
            1 => new Vector3(0, sign, 0),
            _ => new Vector3(0, 0, sign),
        };
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }
}
