using System.Numerics;
using Marquee.Engine.Physics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// The ground shadow of an obstacle collider: an upright box casts its turned rectangle, a sphere its circle,
/// anything else (a tilted box, another shape) its world bounds' rectangle.
/// </summary>
internal readonly record struct NavFootprint(Collider Collider, Vector2 Center, Vector2 AxisU, Vector2 AxisV, float HalfU, float HalfV, float Radius)
{
    /// <summary>How close to vertical a box's up axis must be for its exact rectangle to be used.</summary>
    private const float UprightCosine = 0.999f;

    /// <summary>Horizontal extent: the rectangle's or circle's half-size along world x.</summary>
    public float ReachX => MathF.Abs(AxisU.X) * HalfU + MathF.Abs(AxisV.X) * HalfV + Radius;

    /// <summary>Horizontal extent along world z.</summary>
    public float ReachZ => MathF.Abs(AxisU.Y) * HalfU + MathF.Abs(AxisV.Y) * HalfV + Radius;

    public static NavFootprint From(Collider collider) => collider switch
    {
        BoxCollider box => FromBox(box),
        SphereCollider sphere => Circle(collider, sphere.WorldCenter, sphere.WorldRadius),
        _ => FromBounds(collider, collider.Bounds),
    };

    /// <summary>Squared horizontal distance from (x, z) to the footprint; 0 inside.</summary>
    public float DistanceSquared(float x, float z)
    {
        var local = new Vector2(x, z) - Center;
        var du = MathF.Max(0, MathF.Abs(Vector2.Dot(local, AxisU)) - HalfU);
        var dv = MathF.Max(0, MathF.Abs(Vector2.Dot(local, AxisV)) - HalfV);
        var outside = MathF.Sqrt(du * du + dv * dv) - Radius;
        return outside > 0 ? outside * outside : 0;
    }

    private static NavFootprint FromBox(BoxCollider box)
    {
        var m = box.Transform.LocalToWorld;
        var up = new Vector3(m.M21, m.M22, m.M23);
        if (up.LengthSquared() < 1e-12f || MathF.Abs(Vector3.Normalize(up).Y) < UprightCosine)
            return FromBounds(box, box.Bounds);
        var center = Vector3.Transform(box.center, m);
        var u = new Vector2(m.M11, m.M13) * MathF.Abs(box.size.X);
        var v = new Vector2(m.M31, m.M33) * MathF.Abs(box.size.Z);
        return new NavFootprint(box, new Vector2(center.X, center.Z), Unit(u, Vector2.UnitX), Unit(v, Vector2.UnitY), u.Length() * 0.5f, v.Length() * 0.5f, 0);
    }

    private static NavFootprint Circle(Collider collider, Vector3 center, float radius) =>
        new(collider, new Vector2(center.X, center.Z), Vector2.UnitX, Vector2.UnitY, 0, 0, radius);

    private static NavFootprint FromBounds(Collider collider, Bounds bounds)
    {
        var c = bounds.Center;
        var e = bounds.Extents;
        return new NavFootprint(collider, new Vector2(c.X, c.Z), Vector2.UnitX, Vector2.UnitY, e.X, e.Z, 0);
    }

    private static Vector2 Unit(Vector2 v, Vector2 fallback) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : fallback;
}
