namespace Marquee.Engine.Tweens;

/// <summary>A float that runs from 0 to 1 over a duration, reported at every step; linear: callers apply their own curves.</summary>
public sealed class Tween : TweenBase
{
    private readonly float _duration;
    private readonly Action<float> _onStep;

    internal Tween(float duration, Action<float> onStep)
    {
        _duration = Math.Max(0, duration);
        _onStep = onStep;
    }

    public override float Duration => _duration;

    /// <summary>The last value reported, from 0 to 1.</summary>
    public float Value { get; private set; }

    protected override void Seek(float time)
    {
        Value = _duration <= 0 ? 1f : Math.Clamp(time / _duration, 0f, 1f);
        _onStep(Value);
    }

    protected override void Rewind() => Value = 0;
}
