using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>On every signal plays its object's local scale from three curves; a new signal first ends the last one.</summary>
public sealed class VMTweenScale : AViewModel
{
    /// <summary>Seconds one play lasts.</summary>
    public float duration = TweenEasingExtension.DefaultDuration;

    /// <summary>Scale along X over the play's progress, 0 to 1.</summary>
    public Curve xCurve = Curve.Constant(1f);

    /// <summary>Scale along Y over the play's progress, 0 to 1.</summary>
    public Curve yCurve = Curve.Constant(1f);

    /// <summary>Scale along Z over the play's progress, 0 to 1.</summary>
    public Curve zCurve = Curve.Constant(1f);

    private readonly Action<EasingData> _step;
    private Sequence? _ez;

    public VMTweenScale() => _step = Step;

    protected override void OnValue()
    {
        _ez?.Kill(complete: true);
        _ez = Tweening.Sequence().AppendLerp(duration, _step);
    }

    protected override void OnDestroy()
    {
        _ez?.Kill();
        base.OnDestroy();
    }

    private void Step(EasingData e) => Transform.LocalScale = CurveSet.Evaluate(xCurve, yCurve, zCurve, e.Linear, 1f);
}
