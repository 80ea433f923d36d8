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

    F,
    C,

    /// <summary>The gamepad's lower face button (A on most pads).</summary>
    GamepadA,

    /// <summary>The gamepad's right face button (B).</summary>
    GamepadB,

    /// <summary>The gamepad's left face button (X).</summary>
    GamepadX,

    /// <summary>The gamepad's upper face button (Y).</summary>
    GamepadY,

    GamepadStart,
    GamepadUp,
    GamepadDown,
    GamepadLeft,
    GamepadRight,
}
