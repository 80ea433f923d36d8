namespace Marquee.Engine.Haptics;

/// <summary>A device without haptics: every pulse is dropped.</summary>
public sealed class SilentHaptics : IHapticsDevice
{
    public static SilentHaptics Instance { get; } = new();

    public void Play(HapticImpulse impulse)
    {
    }
}
