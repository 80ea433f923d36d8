namespace Marquee.Core.Utils;

/// <summary>The game's easing curves as functions of the raw tween progress t (normally 0 to 1).</summary>
public static class EasingCurve
{
    /// <summary>Overshoot of the "back" curves.</summary>
    public const float B1 = 1.70158f;

    /// <summary><see cref="B1"/> + 1.</summary>
    public const float B2 = 2.70158f;

    public static float Bounce(float t) => t * (1f - t);

    public static float QuadIn(float t) => t * t;

    public static float QuadOut(float t)
    {
        var u = 1f - t;
        return 1f - (u * u);
    }

    public static float QuadInOut(float t) => Blend(QuadIn(t), QuadOut(t), t);

    public static float QuadOutIn(float t) => Blend(QuadIn(t), QuadOut(t), t - 1f);

    public static float QuintIn(float t) => t * t * t * t * t;

    public static float QuintOut(float t)
    {
        var u = 1f - t;
        return 1f - (u * u * u * u * u);
    }

    public static float QuintInOut(float t) => Blend(QuintIn(t), QuintOut(t), t);

    public static float QuintOutIn(float t) => Blend(QuintIn(t), QuintOut(t), t - 1f);

    public static float BackIn(float t) => (B2 * t * t * t) - (B1 * t * t);

    public static float BackOut(float t)
    {
        var u = 1f - t;
        return 1f + (B1 * u * u) - (B2 * u * u * u);
    }

    public static float BackInOut(float t) => Blend(BackIn(t), BackOut(t), t);

    public static float BackOutIn(float t) => Blend(BackIn(t), BackOut(t), t - 1f);

    /// <summary>From <paramref name="a"/> towards <paramref name="b"/> by <paramref name="w"/> clamped to [0, 1].</summary>
    private static float Blend(float a, float b, float w) => a + (Math.Clamp(w, 0f, 1f) * (b - a));
}
