using System.Numerics;
using Marquee.Engine.Timing;

namespace Marquee.Engine.Haptics;

/// <summary>
/// Haptics for a machine that cannot vibrate: a heavy pulse gives the camera a short shake and a medium one a
/// subtle one; the other pulses do nothing. The renderer adds <see cref="Offset"/> to the camera's position.
/// The shake fades over unscaled time, so it is the same when the game is slowed or paused.
/// </summary>
public sealed class ShakeHaptics(FrameTime time) : IHapticsDevice
{
    /// <summary>How far a heavy pulse throws the camera, in world units.</summary>
    public const float HeavyAmplitude = 0.12f;

    public const float HeavySeconds = 0.3f;

    public const float MediumAmplitude = 0.04f;

    public const float MediumSeconds = 0.15f;

    /// <summary>Shakes per second along each axis; different, so the shake does not swing along one line.</summary>
    private static readonly Vector3 Frequencies = new(31f, 37f, 23f);

    /// <summary>Where each axis's wave starts, in radians, so the axes do not cross zero together.</summary>
    private static readonly Vector3 Phases = new(0f, 1f, 2f);

    private double _start = double.NegativeInfinity;
    private float _amplitude;
    private float _seconds = 1f;

    /// <summary>The camera's displacement now; zero once the shake has faded.</summary>
    public Vector3 Offset
    {
        get
        {
            var strength = Strength(out var elapsed);
            if (strength <= 0f)
                return Vector3.Zero;
            var phase = elapsed * 2f * MathF.PI;
            var wave = new Vector3(
                MathF.Sin((phase * Frequencies.X) + Phases.X),
                MathF.Sin((phase * Frequencies.Y) + Phases.Y),
                MathF.Sin((phase * Frequencies.Z) + Phases.Z));
            return wave * strength;
        }
    }

    public void Play(HapticImpulse impulse)
    {
        switch (impulse)
        {
            case HapticImpulse.Heavy:
                Shake(HeavyAmplitude, HeavySeconds);
                break;
            case HapticImpulse.Medium:
                Shake(MediumAmplitude, MediumSeconds);
                break;
        }
    }

    /// <summary>Starts a shake unless a stronger one is still running.</summary>
    private void Shake(float amplitude, float seconds)
    {
        if (Strength(out _) > amplitude)
            return;
        _start = time.UnscaledTime;
        _amplitude = amplitude;
        _seconds = seconds;
    }

    /// <summary>How far the running shake throws the camera now: its amplitude, fading out quadratically.</summary>
    private float Strength(out float elapsed)
    {
        elapsed = (float)(time.UnscaledTime - _start);
        if (elapsed < 0f || elapsed >= _seconds)
            return 0f;
        var fade = 1f - (elapsed / _seconds);
        return _amplitude * fade * fade;
    }
}
