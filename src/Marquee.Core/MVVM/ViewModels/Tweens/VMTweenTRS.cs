using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>
/// On every signal plays its object's local position, angles and scale from nine curves; a new signal, or disabling
/// the binding, first ends the running play.
/// </summary>
public sealed class VMTweenTRS : AViewModel
{
    /// <summary>Seconds one play lasts.</summary>
    public float duration = TweenEasingExtension.DefaultDuration;

    /// <summary>Position along X over the play's progress.</summary>
    public Curve xPos = Curve.Constant(0f);

    /// <summary>Position along Y over the play's progress.</summary>
    public Curve yPos = Curve.Constant(0f);

    /// <summary>Position along Z over the play's progress.</summary>
    public Curve zPos = Curve.Constant(0f);

    /// <summary>Angle about X in degrees over the play's progress.</summary>
    public Curve xRot = Curve.Constant(0f);

    /// <summary>Angle about Y in degrees over the play's progress.</summary>
    public Curve yRot = Curve.Constant(0f);

    /// <summary>Angle about Z in degrees over the play's progress.</summary>
    public Curve zRot = Curve.Constant(0f);

    /// <summary>Scale along X over the play's progress.</summary>
    public Curve xScale = Curve.Constant(1f);

    /// <summary>Scale along Y over the play's progress.</summary>
    public Curve yScale = Curve.Constant(1f);

    /// <summary>Scale along Z over the play's progress.</summary>
    public Curve zScale = Curve.Constant(1f);

    private readonly Action<float> _step;
    private TweenHandle _run;

    public VMTweenTRS() => _step = Step;

    protected override void OnValue()
    {
        _run.Kill(complete: true);
        _run = Tweening.Play(duration, _step);
    }

    protected override void OnDisable()
    {
        _run.Kill(complete: true);
        _run = default;
    }

    private void Step(float t)
    {
        var transform = Transform;
        transform.LocalPosition = CurveSet.Evaluate(xPos, yPos, zPos, t, 0f);
        transform.LocalEulerAngles = CurveSet.Evaluate(xRot, yRot, zRot, t, 0f);
        transform.LocalScale = CurveSet.Evaluate(xScale, yScale, zScale, t, 1f);
    }
}
