namespace Marquee.Commons.Input;

/// <summary>What a joystick state reports: the finger went down, moved, or let go.</summary>
public enum JoystickEvent
{
    Press = 0,
    Move = 1,
    Release = 2,
}
