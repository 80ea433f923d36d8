using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Particles;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>On every signal spins its object a full turn about Y while it swells, then squash-bounces it.</summary>
public sealed class VMTweenBounceScaleRotate : AViewModel
{
    /// <summary>Seconds the spin lasts.</summary>
    public const float SpinDuration = 0.5f;

    /// <summary>Effect played once where the object is before the closing bounce; none when not set.</summary>
    public ParticleSystem? fx;

    private readonly SequenceSet _running = new();
    private readonly Action _playFx;
    private readonly Action<EasingData> _squash;
    private Vector3 _restAngles;

    public VMTweenBounceScaleRotate()
    {
        _squash = e => TweenSteps.Squash(Transform, e.Linear);
        _playFx = () => fx?.PlayOneShot(Transform.Position);
    }

    protected override void OnValue()
    {
        // Spins overlap; each starts from the angles at rest, so a second signal mid-spin cannot leave the object turned.
        if (!_running.AnyActive)
            _restAngles = Transform.LocalEulerAngles;
        var from = _restAngles;
        var to = from + new Vector3(0f, TweenSteps.FullTurn, 0f);
        var transform = Transform;
        _running.Add(Tweening.Sequence()
            .AppendLerp(SpinDuration, e =>
            {
                transform.LocalEulerAngles = from + ((to - from) * MathX.Clamp01(e.QuintOut));
                transform.LocalScale = new Vector3(1f + e.Bounce);
            })
            .AppendCallback(_playFx)
            .AppendLerp(TweenSteps.SquashDuration, _squash));
    }

    protected override void OnDestroy()
    {
        _running.KillAll();
        base.OnDestroy();
    }
}
