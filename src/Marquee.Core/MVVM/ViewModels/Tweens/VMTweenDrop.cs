using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>On every signal pops its object up, tilted, drops it back into place and squash-bounces it.</summary>
public sealed class VMTweenDrop : AViewModel
{
    /// <summary>Seconds the pop up lasts.</summary>
    public const float RiseDuration = 0.3f;

    /// <summary>Seconds the fall back lasts.</summary>
    public const float FallDuration = 0.15f;

    /// <summary>Effect played once where the object is before the closing bounce; none when not set.</summary>
    public ParticleSystem? fx;

    private readonly TweenRunSet _running = new();
    private Vector3 _restPosition;
    private Vector3 _restAngles;

    /// <summary>Plays the effect where the object is now, between a fall and its closing bounce.</summary>
    internal void PlayFx() => fx?.PlayOneShot(Transform.Position);

    protected override void OnValue()
    {
        // Drops overlap; each starts from the placement at rest, so a second signal mid-air cannot leave the object there.
        if (!_running.AnyActive)
        {
            _restPosition = Transform.LocalPosition;
            _restAngles = Transform.LocalEulerAngles;
        }

        _running.Add(DropRun.Start(this, _restPosition, _restAngles));
    }

    protected override void OnDestroy()
    {
        _running.KillAll();
        base.OnDestroy();
    }
}
