using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Core.Pooling;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Particles;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>
/// Pops its object in (grows to full size) while the flag differs from <see cref="invert"/>, and pops it out (shrinks
/// to nothing, then switches it off) otherwise. A new value stops the running pop where it is.
/// </summary>
public sealed class VMActiveScale : AViewModel<bool>
{
    /// <summary>When true the object shows while the flag is false.</summary>
    public bool invert;

    /// <summary>Seconds a pop lasts.</summary>
    public float duration = TweenEasingExtension.DefaultDuration;

    /// <summary>Effect played once where the object is when it pops in; none when not set.</summary>
    public ParticleSystem? fxShow;

    /// <summary>Effect played once where the object is when it pops out; none when not set.</summary>
    public ParticleSystem? fxHide;

    private readonly Action<EasingData> _step;
    private readonly Action _finish;
    private Sequence? _sequence;
    private bool _target;
    private Vector3 _from;
    private Vector3 _to;

    public VMActiveScale()
    {
        _step = Step;
        _finish = Finish;
    }

    protected override void OnValue(bool value)
    {
        _target = value != invert;

        // Active while shrinking too, so the pop out is seen.
        GameObject.SetActive(true);
        _from = Transform.LocalScale;
        _to = _target ? Vector3.One : Vector3.Zero;
        (_target ? fxShow : fxHide)?.PlayOneShot(Transform.Position);
        _sequence?.Kill();
        _sequence = Tweening.Sequence().AppendLerp(duration, _step).AppendCallback(_finish);
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        base.OnDestroy();
    }

    private void Step(EasingData e) => Transform.LocalScale = _from + ((_to - _from) * MathX.Clamp01(e.Linear));

    private void Finish() => GameObject.SetActive(_target);
}
