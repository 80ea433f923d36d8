using System.Numerics;
using Marquee.Desktop.Input;
using Marquee.Desktop.Overlay;
using Marquee.Engine.Logging;
using Raylib_cs;
using Key = Marquee.Engine.Input.Key;

namespace Marquee.Desktop.Window;

/// <summary>
/// Gives the devices to the program's overlays before the game sees them: the pad's Start opens and closes the pause
/// menu, Esc closes it (the game offers Esc to its own windows first), the backtick opens the debug console; while
/// either is open the game gets no input and its clock is stopped.
/// </summary>
internal sealed class OverlayController(PauseMenu pause, ConsolePrompt console, OverlayPainter painter)
{
    public bool Blocking => pause.IsOpen || console.IsOpen;

    public bool IsPaused => pause.IsOpen;

    /// <summary>Opens the pause menu: Esc that no window of the game took, or the window lost the player's attention.</summary>
    public void Pause(string why)
    {
        if (pause.IsOpen || console.IsOpen)
            return;
        pause.Show();
        Log.Info($"paused ({why})");
    }

    /// <summary>Reads this frame's keys and clicks; returns what the pause menu asks of the window.</summary>
    public PauseAction Update(DeviceFrame frame)
    {
        if (console.IsOpen)
        {
            UpdateConsole(frame);
            return PauseAction.None;
        }

        if (frame.WasPressed(Key.Backquote) && !pause.IsOpen)
        {
            console.Toggle();
            Drain();
            return PauseAction.None;
        }

        if (!pause.IsOpen)
        {
            if (frame.WasPressed(Key.GamepadStart))
                Pause("Start");
            return PauseAction.None;
        }

        var action = UpdatePause(frame);
        if (!pause.IsOpen)
            Log.Info("resumed");
        return action;
    }

    private PauseAction UpdatePause(DeviceFrame frame)
    {
        if (frame.WasPressed(Key.Escape, Key.GamepadB, Key.GamepadStart))
            return pause.Back();
        if (frame.WasPressed(Key.Up, Key.W, Key.GamepadUp) || Repeat(KeyboardKey.Up) || Repeat(KeyboardKey.W))
            pause.Move(-1);
        if (frame.WasPressed(Key.Down, Key.S, Key.GamepadDown) || Repeat(KeyboardKey.Down) || Repeat(KeyboardKey.S))
            pause.Move(1);
        if (frame.WasPressed(Key.Left, Key.A, Key.GamepadLeft) || Repeat(KeyboardKey.Left) || Repeat(KeyboardKey.A))
            pause.Adjust(-1);
        if (frame.WasPressed(Key.Right, Key.D, Key.GamepadRight) || Repeat(KeyboardKey.Right) || Repeat(KeyboardKey.D))
            pause.Adjust(1);
        var hovered = painter.LineAt(Raylib.GetMousePosition());
        if (hovered >= 0 && Raylib.GetMouseDelta() != Vector2.Zero)
            pause.Select(hovered);
        if (frame.WasPressed(Key.Enter, Key.Space, Key.GamepadA))
            return pause.Activate();
        if (hovered >= 0 && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pause.Select(hovered);
            return pause.Activate();
        }

        return PauseAction.None;
    }

    private void UpdateConsole(DeviceFrame frame)
    {
        if (frame.WasPressed(Key.Escape, Key.Backquote))
        {
            console.Close();
            Drain();
            return;
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < char.MaxValue)
                console.Type((char)c);
        }

        if (frame.WasPressed(Key.Backspace) || Repeat(KeyboardKey.Backspace))
            console.Backspace();
        if (frame.WasPressed(Key.Enter))
            console.Submit();
        if (frame.WasPressed(Key.Up) || Repeat(KeyboardKey.Up))
            console.Older();
        if (frame.WasPressed(Key.Down) || Repeat(KeyboardKey.Down))
            console.Newer();
        if (frame.WasPressed(Key.Tab))
            console.Complete();
    }

    /// <summary>A held key's repeats, for moving through lists and deleting.</summary>
    private static bool Repeat(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    /// <summary>Drops characters typed with the key that opened or closed the console.</summary>
    private static void Drain()
    {
        while (Raylib.GetCharPressed() != 0)
        {
        }
    }
}
