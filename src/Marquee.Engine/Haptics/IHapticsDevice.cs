namespace Marquee.Engine.Haptics;

/// <summary>The device's haptic facility: plays one pulse now.</summary>
public interface IHapticsDevice
{
    void Play(HapticImpulse impulse);
}
