using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>On every signal spins its object a full turn about Y while it swells, then squash-bounces it.</summary>
public sealed class VMTweenBounceScaleRotate : AViewModel
{
    /// <summary>Seconds the spin lasts.</summary>
    public const float SpinDuration = 0.5f;

    /// <summary>Effect played once where the object is before the closing bounce; none when not set.</summary>
    public ParticleSystem? fx;

    private readonly TweenRunSet _running = new();
    private Vector3 _restAngles;

    /// <summary>Plays the effect where the object is now, between a spin and its closing bounce.</summary>
    internal void PlayFx() => fx?.PlayOneShot(Transform.Position);

    protected override void OnValue()
    {
        // Spins overlap; each starts from the angles at rest, so a second signal mid-spin cannot leave the object turned.
        if (!_running.AnyActive)
            _restAngles = Transform.LocalEulerAngles;
        _running.Add(SpinRun.Start(this, _restAngles));
    }

    protected override void OnDestroy()
    {
        _running.KillAll();
        base.OnDestroy();
    }
}
