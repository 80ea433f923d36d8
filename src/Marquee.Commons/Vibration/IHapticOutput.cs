namespace Marquee.Commons.Vibration;

/// <summary>
/// Where pulses go: the platform's haptic device, attached to the registry under this key by the program. Without
/// one, pulses are still rate-limited but nothing is felt.
/// </summary>
public interface IHapticOutput
{
    void Play(HapticImpulse impulse);
}
