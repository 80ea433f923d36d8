using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>
/// One play of a <see cref="VMTweenBounceScaleRotate"/> on a pooled tween: a swelling full turn, the effect, then a
/// squash, all read from the one progress value. Plays of one object may overlap, each with its own run.
/// </summary>
internal sealed class SpinRun : PooledFlight<SpinRun>
{
    private const float Length = VMTweenBounceScaleRotate.SpinDuration + TweenSteps.SquashDuration;

    private VMTweenBounceScaleRotate? _view;
    private Vector3 _from;
    private Vector3 _to;
    private bool _spun;

    /// <summary>Starts a play turning from <paramref name="from"/>, the angles at rest.</summary>
    public static TweenHandle Start(VMTweenBounceScaleRotate view, Vector3 from)
    {
        var run = Take();
        run._view = view;
        run._from = from;
        run._to = from + new Vector3(0f, TweenSteps.FullTurn, 0f);
        run._spun = false;
        return run.Launch(Length);
    }

    protected override void Step(float t)
    {
        var view = _view!;
        if (!_spun)
        {
            var time = t * Length;
            if (time < VMTweenBounceScaleRotate.SpinDuration)
            {
                Spin(time / VMTweenBounceScaleRotate.SpinDuration);
                return;
            }

            Spin(1f);
            _spun = true;
            view.PlayFx();
        }

        TweenSteps.ClosingSquash(view.Transform, t, Length);
    }

    protected override void Clear() => _view = null;

    private void Spin(float s)
    {
        var transform = _view!.Transform;
        transform.LocalEulerAngles = _from + ((_to - _from) * MathX.Clamp01(EasingCurve.QuintOut(s)));
        transform.LocalScale = new Vector3(1f + EasingCurve.Bounce(s));
    }
}
