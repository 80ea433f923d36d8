using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>Squash-bounces its object on every signal; a new signal restarts the bounce.</summary>
public sealed class VMTweenBounce : AViewModel
{
    private readonly Action<float> _squash;
    private TweenHandle _run;

    public VMTweenBounce() => _squash = Squash;

    protected override void OnValue()
    {
        _run.Kill();
        _run = Tweening.Play(TweenSteps.SquashDuration, _squash);
    }

    protected override void OnDestroy()
    {
        _run.Kill();
        base.OnDestroy();
    }

    private void Squash(float t) => TweenSteps.Squash(Transform, t);
}
