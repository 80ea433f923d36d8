namespace Marquee.Engine.Haptics;

/// <summary>The pulses the device can play, from a tap to an alarm.</summary>
public enum HapticImpulse
{
    Light,
    Medium,
    Heavy,
    Selection,
    Success,
    Warning,
    Failure,
}
