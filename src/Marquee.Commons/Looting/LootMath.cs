using System.Numerics;
using Marquee.Engine.Randomness;

namespace Marquee.Commons.Looting;

/// <summary>Random directions and rotations, and the spherical blend the coin flights use.</summary>
internal static class LootMath
{
    /// <summary>Below this length a random vector counts as no direction at all.</summary>
    public const float ZeroLength = 0.00001f;

    /// <summary>A uniform random point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    /// <summary>A random direction, or zero in the rare case the random point has none.</summary>
    public static Vector3 RandomUnitOrZero()
    {
        var point = InsideUnitSphere();
        var length = point.Length();
        return length <= ZeroLength ? Vector3.Zero : point / length;
    }

    /// <summary>A uniformly distributed random rotation.</summary>
    public static Quaternion RandomRotation()
    {
        var u1 = Rng.Value();
        var u2 = Rng.Value() * MathF.Tau;
        var u3 = Rng.Value() * MathF.Tau;
        var a = MathF.Sqrt(1f - u1);
        var b = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
    }

    /// <summary>
    /// Blends two vectors by turning the direction through the angle between them and blending the lengths; t is
    /// not clamped. Vectors too short or too nearly opposite to have a plane fall back to a straight blend.
    /// </summary>
    public static Vector3 SlerpUnclamped(Vector3 from, Vector3 to, float t)
    {
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength <= ZeroLength || toLength <= ZeroLength)
            return from + ((to - from) * t);
        var a = from / fromLength;
        var b = to / toLength;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        var sin = MathF.Sin(angle);
        if (sin <= ZeroLength)
            return from + ((to - from) * t);
        var direction = ((MathF.Sin((1f - t) * angle) * a) + (MathF.Sin(t * angle) * b)) / sin;
        return direction * (fromLength + ((toLength - fromLength) * t));
    }
}
