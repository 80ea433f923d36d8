using System.Numerics;

namespace Marquee.Engine.Animation;

/// <summary>Small rotation helpers the rig needs.</summary>
internal static class Rotations
{
    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// <summary>The same turn, but no more than <paramref name="maxRadians"/>.</summary>
    public static Quaternion Limit(Quaternion rotation, float maxRadians)
    {
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(rotation.W), 0f, 1f));
        return angle <= maxRadians || angle < 1e-6f ? rotation : Quaternion.Slerp(Quaternion.Identity, rotation, maxRadians / angle);
    }
}
