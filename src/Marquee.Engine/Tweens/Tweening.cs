using Marquee.Engine.Frames;

namespace Marquee.Engine.Tweens;

/// <summary>Starts tweens on the running engine.</summary>
public static class Tweening
{
    /// <summary>A 0-to-1 float over <paramref name="duration"/> seconds, reported to <paramref name="onStep"/>.</summary>
    public static Tween To(float duration, Action<float> onStep) => EngineRuntime.Require().Tweens.To(duration, onStep);

    /// <inheritdoc cref="TweenEngine.Play"/>
    public static TweenHandle Play(float duration, Action<float> onStep, Action<bool>? onEnd = null) =>
        EngineRuntime.Require().Tweens.Play(duration, onStep, onEnd);

    /// <summary>An empty sequence, started at once; fill it in the same frame.</summary>
    public static Sequence Sequence() => EngineRuntime.Require().Tweens.Sequence();
}
