using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>Turns its object to <see cref="onTrue"/> or <see cref="onFalse"/> with an overshoot; a new value first ends the last turn.</summary>
public sealed class VMTweenToggleAngle : AViewModel<bool>
{
    /// <summary>Seconds a turn lasts.</summary>
    public float duration = TweenEasingExtension.DefaultDuration;

    /// <summary>Local angles in degrees while the flag is true.</summary>
    public Vector3 onTrue;

    /// <summary>Local angles in degrees while the flag is false.</summary>
    public Vector3 onFalse;

    private readonly Action<float> _step;
    private TweenHandle _run;
    private Vector3 _from;
    private Vector3 _to;
    private Vector3 _setAngles;
    private Quaternion _setRotation;
    private bool _hasSet;

    public VMTweenToggleAngle() => _step = Step;

    protected override void OnValue(bool value)
    {
        _run.Kill(complete: true);
        _from = CurrentAngles();
        _to = value ? onTrue : onFalse;
        _run = Tweening.Play(duration, _step);
    }

    protected override void OnDestroy()
    {
        _run.Kill();
        base.OnDestroy();
    }

    /// <summary>
    /// The angles last written while nothing else turned the object since: read back from the rotation they come out
    /// wrapped (-90 as 270), and turning from there would take the long way round.
    /// </summary>
    private Vector3 CurrentAngles() => _hasSet && Transform.LocalRotation == _setRotation ? _setAngles : Transform.LocalEulerAngles;

    private void Step(float t)
    {
        _setAngles = _from + ((_to - _from) * EasingCurve.BackOut(t));
        Transform.LocalEulerAngles = _setAngles;
        _setRotation = Transform.LocalRotation;
        _hasSet = true;
    }
}
