/*
 * Plays the squash as a sequence driven by linear progress, holding the latest one so a new signal
 * or destruction can kill it.
 */
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>Squash-bounces its object on every signal; a new signal restarts the bounce.</summary>
public sealed class VMTweenBounce : AViewModel
{
    private readonly Action<EasingData> _squash;
    private Sequence? _sequence;

    public VMTweenBounce() => _squash = e => TweenSteps.Squash(Transform, e.Linear);

    protected override void OnValue()
    {
        // Squash writes absolute scales, so a bounce cut short midway does not skew the next.
        _sequence?.Kill();
        _sequence = Tweening.Sequence().AppendLerp(TweenSteps.SquashDuration, _squash);
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        base.OnDestroy();
    }
}
