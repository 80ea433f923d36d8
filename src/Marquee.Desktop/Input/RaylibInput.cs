using Marquee.Engine.Input;
using Raylib_cs;

namespace Marquee.Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse and first gamepad into the engine's input each frame: WASD, arrows and the left
/// stick as the two <see cref="InputAxes"/>, the left mouse button as the touch pointer. While an overlay (pause
/// menu, console) has the keyboard, the game sees nothing held.
/// </summary>
internal sealed class RaylibInput(InputState state, Func<bool> blocked)
{
    /// <summary>Stick travel ignored around the centre, so a resting stick does not walk.</summary>
    private const float DeadZone = 0.15f;

    private const int Gamepad = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Backquote, KeyboardKey.Grave),
        (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
    ];

    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    public void Read()
    {
        if (blocked())
        {
            Release();
            return;
        }

        for (var i = 0; i < Keys.Length; i++)
            state.SetKey(Keys[i].Key, Raylib.IsKeyDown(Keys[i].Raylib));
        state.SetKey(Key.GamepadButton, AnyButton());
        var x = Axis(KeyboardKey.D, KeyboardKey.Right, KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(KeyboardKey.W, KeyboardKey.Up, KeyboardKey.S, KeyboardKey.Down);
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            x += Stick(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX));
            // The stick reports down as positive; the game's "Vertical" is up.
            y -= Stick(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        }

        state.SetAxis(InputAxes.Horizontal, x);
        state.SetAxis(InputAxes.Vertical, y);
        state.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.PointerPosition = Raylib.GetMousePosition();
        state.Scroll = Raylib.GetMouseWheelMove();
    }

    private void Release()
    {
        for (var i = 0; i < Keys.Length; i++)
            state.SetKey(Keys[i].Key, false);
        state.SetKey(Key.GamepadButton, false);
        state.SetAxis(InputAxes.Horizontal, 0);
        state.SetAxis(InputAxes.Vertical, 0);
        state.PointerHeld = false;
        state.Scroll = 0;
    }

    private static float Axis(KeyboardKey plus, KeyboardKey plusAlt, KeyboardKey minus, KeyboardKey minusAlt) =>
        (Raylib.IsKeyDown(plus) || Raylib.IsKeyDown(plusAlt) ? 1f : 0f) - (Raylib.IsKeyDown(minus) || Raylib.IsKeyDown(minusAlt) ? 1f : 0f);

    private static float Stick(float value) => MathF.Abs(value) < DeadZone ? 0f : value;

    private static bool AnyButton()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
            return false;
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Buttons[i] != GamepadButton.Unknown && Raylib.IsGamepadButtonDown(Gamepad, Buttons[i]))
                return true;
        }

        return false;
    }
}
