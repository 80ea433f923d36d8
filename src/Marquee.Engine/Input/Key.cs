namespace Marquee.Engine.Input;

/// <summary>The keys the game and its program react to.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    Backquote,
    F11,
    F12,

    /// <summary>Any gamepad button.</summary>
    GamepadButton,
}
