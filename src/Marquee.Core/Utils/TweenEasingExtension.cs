using Marquee.Engine.Tweens;

namespace Marquee.Core.Utils;

/// <summary>The 0-to-1 tween step every animation of the game is built from; callers pick a curve of the step.</summary>
public static class TweenEasingExtension
{
    /// <summary>Seconds a lerp lasts when the caller names no duration.</summary>
    public const float DefaultDuration = 0.3f;

    /// <summary>Appends a 0-to-1 tween of <see cref="DefaultDuration"/> that reports each step to <paramref name="step"/>.</summary>
    public static Sequence AppendLerp(this Sequence seq, Action<EasingData> step) => seq.AppendLerp(DefaultDuration, step);

    /// <summary>Appends a 0-to-1 tween of <paramref name="duration"/> seconds that reports each step to <paramref name="step"/>.</summary>
    public static Sequence AppendLerp(this Sequence seq, float duration, Action<EasingData> step) => seq.Append(Lerp(duration, step));

    /// <summary>Like <see cref="AppendLerp(Sequence, Action{EasingData})"/>, at the start of the sequence.</summary>
    public static Sequence PrependLerp(this Sequence seq, Action<EasingData> step) => seq.PrependLerp(DefaultDuration, step);

    /// <summary>Like <see cref="AppendLerp(Sequence, float, Action{EasingData})"/>, at the start of the sequence.</summary>
    public static Sequence PrependLerp(this Sequence seq, float duration, Action<EasingData> step) => seq.Prepend(Lerp(duration, step));

    private static Tween Lerp(float duration, Action<EasingData> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        return Tweening.To(duration, t => step(new EasingData(t)));
    }
}
