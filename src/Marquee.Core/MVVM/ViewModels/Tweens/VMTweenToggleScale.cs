using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>Scales its object to <see cref="onTrue"/> or <see cref="onFalse"/> with an overshoot; a new value stops the last change where it is.</summary>
public sealed class VMTweenToggleScale : AViewModel<bool>
{
    /// <summary>Seconds a change lasts.</summary>
    public float duration = TweenEasingExtension.DefaultDuration;

    /// <summary>Local scale while the flag is true.</summary>
    public Vector3 onTrue = Vector3.One;

    /// <summary>Local scale while the flag is false.</summary>
    public Vector3 onFalse = Vector3.One;

    private readonly Action<float> _step;
    private TweenHandle _run;
    private Vector3 _from;
    private Vector3 _to;

    public VMTweenToggleScale() => _step = Step;

    protected override void OnValue(bool value)
    {
        _run.Kill();
        _from = Transform.LocalScale;
        _to = value ? onTrue : onFalse;
        _run = Tweening.Play(duration, _step);
    }

    protected override void OnDestroy()
    {
        _run.Kill();
        base.OnDestroy();
    }

    private void Step(float t) => Transform.LocalScale = _from + ((_to - _from) * EasingCurve.BackOut(t));
}
