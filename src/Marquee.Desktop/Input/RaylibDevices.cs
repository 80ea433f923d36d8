using System.Numerics;
using Marquee.Engine.Input;
using Raylib_cs;

namespace Marquee.Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse and first gamepad into a <see cref="DeviceFrame"/>. Key presses come from Raylib's key
/// queue, which keeps a key that went down and up again between two frames; held keys from their current state.
/// </summary>
internal sealed class RaylibDevices
{
    /// <summary>Stick travel ignored around the centre, so a resting stick does not walk.</summary>
    private const float DeadZone = 0.15f;

    private const int Gamepad = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter), (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Backquote, KeyboardKey.Grave),
        (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12), (Key.F, KeyboardKey.F), (Key.C, KeyboardKey.C),
    ];

    private static readonly (Key Key, GamepadButton Raylib)[] Buttons =
    [
        (Key.GamepadA, GamepadButton.RightFaceDown), (Key.GamepadB, GamepadButton.RightFaceRight),
        (Key.GamepadX, GamepadButton.RightFaceLeft), (Key.GamepadY, GamepadButton.RightFaceUp),
        (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadUp, GamepadButton.LeftFaceUp), (Key.GamepadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadLeft, GamepadButton.LeftFaceLeft), (Key.GamepadRight, GamepadButton.LeftFaceRight),
    ];

    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>Reads this frame; the mouse is given in the game's picture, which starts at <paramref name="viewOffset"/> in the window.</summary>
    public void Read(DeviceFrame frame, Vector2 viewOffset)
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            frame.KeysUsed = true;
            if (Find((KeyboardKey)code, out var key))
                frame.Press(key);
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            if (Raylib.IsKeyDown(Keys[i].Raylib))
                frame.Hold(Keys[i].Key);
        }

        ReadPad(frame);
        ReadMouse(frame, viewOffset);
    }

    private static void ReadPad(DeviceFrame frame)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
            return;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (key, button) = Buttons[i];
            if (Raylib.IsGamepadButtonDown(Gamepad, button))
                frame.Hold(key);
            if (Raylib.IsGamepadButtonPressed(Gamepad, button))
            {
                frame.Press(key);
                frame.PadUsed = true;
            }
        }

        for (var i = 0; i < AllButtons.Length; i++)
        {
            if (AllButtons[i] != GamepadButton.Unknown && Raylib.IsGamepadButtonDown(Gamepad, AllButtons[i]))
                frame.Hold(Key.GamepadButton);
        }

        // The stick reports down as positive; the game's "Vertical" is up.
        var stick = new Vector2(Dead(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX)), -Dead(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)));
        frame.Stick = stick;
        if (stick != Vector2.Zero)
            frame.PadUsed = true;
    }

    private static void ReadMouse(DeviceFrame frame, Vector2 viewOffset)
    {
        frame.HasPointer = true;
        frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.PointerPosition = Raylib.GetMousePosition() - viewOffset;
        frame.Scroll = Raylib.GetMouseWheelMove();
        if (frame.PointerHeld || frame.Scroll != 0 || Raylib.GetMouseDelta() != Vector2.Zero)
            frame.KeysUsed = true;
    }

    private static bool Find(KeyboardKey code, out Key key)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == code)
            {
                key = Keys[i].Key;
                return true;
            }
        }

        key = default;
        return false;
    }

    private static float Dead(float value) => MathF.Abs(value) < DeadZone ? 0f : value;
}
