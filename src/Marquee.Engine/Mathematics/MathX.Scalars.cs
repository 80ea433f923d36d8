using System.Numerics;

namespace Marquee.Engine.Mathematics;

/// <summary>Clamps, blends and steps of single numbers and points.</summary>
public static partial class MathX
{
    // Two floats closer than this, relative to their size (or absolutely near zero), are the same for the game.
    private const float ApproximateTolerance = 1e-6f;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Like Math.Clamp, but never throws: swapped bounds from content give <paramref name="min"/> or <paramref name="max"/>.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>The blend from <paramref name="a"/> to <paramref name="b"/> with <paramref name="t"/> clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between <paramref name="a"/> and <paramref name="b"/>, in [0, 1]; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Steps toward <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
            return target;
        return current + (target > current ? maxDelta : -maxDelta);
    }

    /// <summary>Steps toward <paramref name="target"/> by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var offset = target - current;
        var distance = offset.Length();
        if (distance <= maxDistance || distance == 0f)
            return target;
        return current + (offset * (maxDistance / distance));
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= MathF.Max(ApproximateTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), ApproximateTolerance);

    /// <summary>The shortest turn in degrees from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Wrap360(target - current);
        return delta > 180f ? delta - 360f : delta;
    }
}
