using Marquee.Commons.Vibration;

namespace Marquee.Tests.Commons.Vibration;

/// <summary>A haptic device that writes down every pulse it is asked to play.</summary>
public sealed class HapticRecorder : IHapticOutput
{
    public List<HapticImpulse> Pulses { get; } = [];

    public void Play(HapticImpulse impulse) => Pulses.Add(impulse);
}
