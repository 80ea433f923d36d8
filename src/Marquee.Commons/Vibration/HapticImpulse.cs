namespace Marquee.Commons.Vibration;

/// <summary>The kinds of haptic pulse the game asks for; the device decides how strong each one feels.</summary>
public enum HapticImpulse
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
    Selection = 3,
    Success = 4,
    Warning = 5,
    Failure = 6,
}
