using Marquee.Commons.Input;
using Marquee.Engine.Input;

namespace Marquee.Desktop.Input;

/// <summary>
/// Writes one <see cref="DeviceFrame"/> into the engine's input: held keys, this frame's presses, WASD, the arrows,
/// the pad's cross and stick as the two <see cref="InputAxes"/>, the mouse as the touch pointer. Each key that went
/// down is offered to the buttons it presses; an Esc that no button took is handed back, for the pause menu.
/// </summary>
internal sealed class FrameInput(InputState state)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>Writes the frame; true when Esc went down and no window took it.</summary>
    public bool Write(DeviceFrame frame)
    {
        for (var i = 0; i < AllKeys.Length; i++)
            state.SetKey(AllKeys[i], frame.IsHeld(AllKeys[i]));
        var pressed = frame.Pressed;
        for (var i = 0; i < pressed.Count; i++)
            state.Press(pressed[i]);
        if (frame.PadUsed)
            state.UsingGamepad = true;
        else if (frame.KeysUsed)
            state.UsingGamepad = false;

        var x = Axis(frame, Key.D, Key.Right, Key.GamepadRight) - Axis(frame, Key.A, Key.Left, Key.GamepadLeft) + frame.Stick.X;
        var y = Axis(frame, Key.W, Key.Up, Key.GamepadUp) - Axis(frame, Key.S, Key.Down, Key.GamepadDown) + frame.Stick.Y;
        state.SetAxis(InputAxes.Horizontal, x);
        state.SetAxis(InputAxes.Vertical, y);
        if (frame.HasPointer)
        {
            state.PointerHeld = frame.PointerHeld;
            state.PointerPosition = frame.PointerPosition;
            state.Scroll = frame.Scroll;
        }

        var unclaimedBack = false;
        for (var i = 0; i < pressed.Count; i++)
        {
            if (!ButtonHotkeys.Press(pressed[i]) && pressed[i] == Key.Escape)
                unclaimedBack = true;
        }

        return unclaimedBack;
    }

    /// <summary>Lets go of everything: an overlay has the devices, and the game must not walk on by itself.</summary>
    public void Release()
    {
        for (var i = 0; i < AllKeys.Length; i++)
            state.SetKey(AllKeys[i], false);
        state.SetAxis(InputAxes.Horizontal, 0);
        state.SetAxis(InputAxes.Vertical, 0);
        state.PointerHeld = false;
        state.Scroll = 0;
    }

    private static float Axis(DeviceFrame frame, Key key, Key alternative, Key pad) => frame.IsHeld(key, alternative, pad) ? 1f : 0f;
}
