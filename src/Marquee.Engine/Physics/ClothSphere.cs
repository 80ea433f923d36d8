using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Physics;

/// <summary>A sphere that cloth keeps out of: a centre in an object's space (or in the world) and a radius.</summary>
public readonly record struct ClothSphere(Transform? Transform, Vector3 Center, float Radius)
{
    /// <summary>The centre in the world, following the object.</summary>
    public Vector3 WorldCenter => Transform is null ? Center : Transform.TransformPoint(Center);

    /// <summary>The radius in the world: grown by the object's largest scale.</summary>
    public float WorldRadius
    {
        get
        {
            if (Transform is null)
                return Radius;
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }
}
