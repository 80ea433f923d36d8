using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>On every signal plays one vector of its object from three curves; a new signal first ends the last one.</summary>
public abstract class ACurveTween : AViewModel
{
    /// <summary>Seconds one play lasts.</summary>
    public float duration = TweenEasingExtension.DefaultDuration;

    /// <summary>The X value over the play's progress, 0 to 1.</summary>
    public Curve xCurve;

    /// <summary>The Y value over the play's progress, 0 to 1.</summary>
    public Curve yCurve;

    /// <summary>The Z value over the play's progress, 0 to 1.</summary>
    public Curve zCurve;

    private readonly Action<float> _step;
    private readonly float _rest;
    private TweenHandle _run;

    /// <param name="rest">The value a curve-less axis keeps (1 for scale, 0 for position).</param>
    protected ACurveTween(float rest)
    {
        _rest = rest;
        xCurve = Curve.Constant(rest);
        yCurve = Curve.Constant(rest);
        zCurve = Curve.Constant(rest);
        _step = Step;
    }

    protected override void OnValue()
    {
        _run.Kill(complete: true);
        _run = Tweening.Play(duration, _step);
    }

    protected override void OnDestroy()
    {
        _run.Kill();
        base.OnDestroy();
    }

    /// <summary>Writes the evaluated vector onto the object.</summary>
    protected abstract void Apply(Vector3 value);

    private void Step(float t) => Apply(CurveSet.Evaluate(xCurve, yCurve, zCurve, t, _rest));
}
