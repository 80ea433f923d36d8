using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Particles;
using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>On every signal pops its object up, tilted, drops it back into place and squash-bounces it.</summary>
public sealed class VMTweenDrop : AViewModel
{
    /// <summary>Seconds the pop up lasts.</summary>
    public const float RiseDuration = 0.3f;

    /// <summary>Seconds the fall back lasts.</summary>
    public const float FallDuration = 0.15f;

    private static readonly Vector3 Lift = new(0f, 2f, 0f);
    private static readonly Vector3 Tilt = new(0f, 0f, 45f);

    /// <summary>Effect played once where the object is before the closing bounce; none when not set.</summary>
    public ParticleSystem? fx;

    private readonly SequenceSet _running = new();
    private readonly Action _playFx;
    private readonly Action<EasingData> _squash;
    private Vector3 _restPosition;
    private Vector3 _restAngles;

    public VMTweenDrop()
    {
        _squash = e => TweenSteps.Squash(Transform, e.Linear);
        _playFx = () => fx?.PlayOneShot(Transform.Position);
    }

    protected override void OnValue()
    {
        // Drops overlap; each starts from the placement at rest, so a second signal mid-air cannot leave the object there.
        if (!_running.AnyActive)
        {
            _restPosition = Transform.LocalPosition;
            _restAngles = Transform.LocalEulerAngles;
        }

        var start = _restPosition;
        var startAngles = _restAngles;
        var upper = start + Lift;
        var upperAngles = startAngles + Tilt;
        var transform = Transform;
        transform.LocalPosition = upper;
        _running.Add(Tweening.Sequence()
            .AppendLerp(RiseDuration, e =>
            {
                transform.LocalPosition = start + ((upper - start) * MathX.Clamp01(e.QuintOut));
                transform.LocalEulerAngles = startAngles + ((upperAngles - startAngles) * MathX.Clamp01(e.QuadOut));
                transform.LocalScale = new Vector3(e.BackOut);
            })
            .AppendLerp(FallDuration, e =>
            {
                transform.LocalPosition = upper + ((start - upper) * MathX.Clamp01(e.QuadOut));
                transform.LocalEulerAngles = upperAngles + ((startAngles - upperAngles) * MathX.Clamp01(e.QuadOut));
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
