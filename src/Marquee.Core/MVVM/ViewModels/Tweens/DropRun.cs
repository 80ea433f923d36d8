using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>
/// One drop of a <see cref="VMTweenDrop"/> on a pooled tween: up and tilted, back into place, the effect, then a
/// squash, all read from the one progress value. Drops of one object may overlap, each with its own run.
/// </summary>
internal sealed class DropRun : PooledFlight<DropRun>
{
    private const float Length = VMTweenDrop.RiseDuration + VMTweenDrop.FallDuration + TweenSteps.SquashDuration;

    private static readonly Vector3 Lift = new(0f, 2f, 0f);
    private static readonly Vector3 Tilt = new(0f, 0f, 45f);

    private VMTweenDrop? _view;
    private Vector3 _start;
    private Vector3 _startAngles;
    private Vector3 _upper;
    private Vector3 _upperAngles;
    private Phase _phase;

    private enum Phase
    {
        Rising,
        Falling,
        Squashing,
    }

    /// <summary>Puts the object up at once and starts a drop back to <paramref name="start"/>, the placement at rest.</summary>
    public static TweenHandle Start(VMTweenDrop view, Vector3 start, Vector3 startAngles)
    {
        var run = Take();
        run._view = view;
        run._start = start;
        run._startAngles = startAngles;
        run._upper = start + Lift;
        run._upperAngles = startAngles + Tilt;
        run._phase = Phase.Rising;
        view.Transform.LocalPosition = run._upper;
        return run.Launch(Length);
    }

    protected override void Step(float t)
    {
        var view = _view!;
        var time = t * Length;
        if (_phase == Phase.Rising)
        {
            if (time < VMTweenDrop.RiseDuration)
            {
                Rise(time / VMTweenDrop.RiseDuration);
                return;
            }

            Rise(1f);
            _phase = Phase.Falling;
        }

        if (_phase == Phase.Falling)
        {
            var fallen = time - VMTweenDrop.RiseDuration;
            if (fallen < VMTweenDrop.FallDuration)
            {
                Fall(fallen / VMTweenDrop.FallDuration);
                return;
            }

            Fall(1f);
            _phase = Phase.Squashing;
            view.PlayFx();
        }

        TweenSteps.ClosingSquash(view.Transform, t, Length);
    }

    protected override void Clear() => _view = null;

    private void Rise(float s)
    {
        var transform = _view!.Transform;
        transform.LocalPosition = _start + ((_upper - _start) * MathX.Clamp01(EasingCurve.QuintOut(s)));
        transform.LocalEulerAngles = _startAngles + ((_upperAngles - _startAngles) * MathX.Clamp01(EasingCurve.QuadOut(s)));
        transform.LocalScale = new Vector3(EasingCurve.BackOut(s));
    }

    private void Fall(float s)
    {
        var transform = _view!.Transform;
        transform.LocalPosition = _upper + ((_start - _upper) * MathX.Clamp01(EasingCurve.QuadOut(s)));
        transform.LocalEulerAngles = _upperAngles + ((_startAngles - _upperAngles) * MathX.Clamp01(EasingCurve.QuadOut(s)));
    }
}
