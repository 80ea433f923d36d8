namespace Marquee.Engine.Tweens;

/// <summary>A float that runs from 0 to 1 over a duration, reported at every step; linear: callers apply their own curves.</summary>
public sealed class Tween : TweenBase
{
    private float _duration;
    private Action<float>? _onStep;
    private Action<bool>? _onEnd;

    internal Tween(float duration, Action<float> onStep) => Arm(duration, onStep, null);

    public override float Duration => _duration;

    /// <summary>The last value reported, from 0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>Sets what this run of the tween does: a fresh one, or one taken back out of the engine's pool.</summary>
    internal void Arm(float duration, Action<float> onStep, Action<bool>? onEnd)
    {
        _duration = Math.Max(0, duration);
        _onStep = onStep;
        _onEnd = onEnd;
    }

    /// <summary>Lets go of the last run's callbacks, so a pooled tween keeps nothing alive.</summary>
    internal void Disarm()
    {
        _onStep = null;
        _onEnd = null;
    }

    private protected override void Ended(bool completed) => _onEnd?.Invoke(completed);

    protected override void Seek(float time)
    {
        Value = _duration <= 0 ? 1f : Math.Clamp(time / _duration, 0f, 1f);
        _onStep?.Invoke(Value);
    }

    protected override void Rewind() => Value = 0;
}
