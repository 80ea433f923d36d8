using System.Numerics;

namespace Marquee.Engine.Mathematics;

/// <summary>Blends of rotations and directions; every rotation blend takes the shorter way round.</summary>
public static partial class MathX
{
    // Closer than this (cosine of the angle), a spherical blend is a straight one: the sine would divide by ~0.
    private const float NearlyParallel = 0.9999995f;

    // Shorter than this, a vector or quaternion has no direction left to normalise.
    private const float NoLength = 1e-12f;

    // Opposite directions turn about any perpendicular axis; crossing with X works unless the direction is near X.
    private const float MostlyAlongX = 0.9f;

    /// <summary>The spherical blend from <paramref name="a"/> to <paramref name="b"/>; t beyond [0, 1] keeps turning.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var dot = Quaternion.Dot(a, b);
        if (dot < 0f)
        {
            b = -b;
            dot = -dot;
        }

        if (dot > NearlyParallel)
            return Normalized(a + ((b - a) * t), a);
        var angle = ArcBetween(a, b);
        var sin = MathF.Sin(angle);
        return Normalized((a * (MathF.Sin((1f - t) * angle) / sin)) + (b * (MathF.Sin(t * angle) / sin)), a);
    }

    /// <summary>The normalised straight blend of two rotations: cheaper than slerp, same ends; t is not clamped.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
            b = -b;
        return Normalized(a + ((b - a) * t), a);
    }

    /// <summary>The straight blend of two vectors, normalised (zero when it has no length); t is not clamped.</summary>
    public static Vector3 Nlerp(Vector3 a, Vector3 b, float t)
    {
        var blend = LerpUnclamped(a, b, t);
        var lengthSquared = blend.LengthSquared();
        return lengthSquared < NoLength ? Vector3.Zero : blend / MathF.Sqrt(lengthSquared);
    }

    /// <summary>Turns the direction of <paramref name="a"/> toward <paramref name="b"/> by angle and blends the length; t is not clamped.</summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (lengthA * lengthA < NoLength || lengthB * lengthB < NoLength)
            return LerpUnclamped(a, b, t);
        var from = a / lengthA;
        var to = b / lengthB;
        var dot = Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > NearlyParallel)
            return LerpUnclamped(a, b, t);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < NoLength)
            axis = Vector3.Cross(from, MathF.Abs(from.X) < MostlyAlongX ? Vector3.UnitX : Vector3.UnitY);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot) * t);
        return Vector3.Transform(from, turn) * LerpUnclamped(lengthA, lengthB, t);
    }

    /// <summary>The angle in degrees between two rotations, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        if (Quaternion.Dot(a, b) < 0f)
            b = -b;
        return 2f * ArcBetween(a, b) * Rad2Deg;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle <= maxDegrees || angle == 0f)
            return to;
        return SlerpUnclamped(from, to, maxDegrees / angle);
    }

    // The arc in radians between two unit quaternions on the 4D sphere. Acos of their dot product loses most digits
    // near zero (small turns would read as 0.05 degrees); the chord lengths keep them.
    private static float ArcBetween(Quaternion a, Quaternion b) => 2f * MathF.Atan2((b - a).Length(), (b + a).Length());

    private static Quaternion Normalized(Quaternion q, Quaternion fallback)
    {
        var lengthSquared = q.LengthSquared();
        return lengthSquared < NoLength ? fallback : q * (1f / MathF.Sqrt(lengthSquared));
    }
}
