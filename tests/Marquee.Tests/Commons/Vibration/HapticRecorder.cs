using Marquee.Engine.Haptics;

namespace Marquee.Tests.Commons.Vibration;

/// <summary>A haptic device that writes down every pulse, with room reserved so recording allocates nothing.</summary>
public sealed class HapticRecorder : IHapticsDevice
{
    public List<HapticImpulse> Pulses { get; } = new(capacity: 256);

    public void Play(HapticImpulse impulse) => Pulses.Add(impulse);
}
