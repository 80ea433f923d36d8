using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Particles;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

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

    private readonly Action<float> _step;
    private readonly Action<bool> _end;
    private TweenHandle _run;
    private bool _target;
    private Vector3 _from;
    private Vector3 _to;

    public VMActiveScale()
    {
        _step = Step;
        _end = End;
    }

    protected override void OnValue(bool value)
    {
        _target = value != invert;

        // Active while shrinking too, so the pop out is seen.
        GameObject.SetActive(true);
        _from = Transform.LocalScale;
        _to = _target ? Vector3.One : Vector3.Zero;
        (_target ? fxShow : fxHide)?.PlayOneShot(Transform.Position);
        _run.Kill();
        _run = Tweening.Play(duration, _step, _end);
    }

    protected override void OnDestroy()
    {
        _run.Kill();
        base.OnDestroy();
    }

    private void Step(float t) => Transform.LocalScale = _from + ((_to - _from) * MathX.Clamp01(t));

    /// <summary>A pop that ran to its end leaves the object on or off; one cut short by a newer value leaves that to the newer.</summary>
    private void End(bool completed)
    {
        if (completed)
            GameObject.SetActive(_target);
    }
}
