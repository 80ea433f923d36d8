using System.Numerics;
using Marquee.Desktop.Overlay;
using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>
/// Gives the keyboard to the program's overlays before the game sees it: Esc opens and closes the pause menu,
/// the backtick the debug console; while either is open the game gets no input and its clock is stopped.
/// </summary>
internal sealed class OverlayController(PauseMenu pause, ConsolePrompt console, OverlayPainter painter)
{
    public bool Blocking => pause.IsOpen || console.IsOpen;

    /// <summary>Reads this frame's keys and clicks; returns what the pause menu asks of the window.</summary>
    public PauseAction Update()
    {
        if (console.IsOpen)
        {
            UpdateConsole();
            return PauseAction.None;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Grave) && !pause.IsOpen)
        {
            console.Toggle();
            Drain();
            return PauseAction.None;
        }

        if (!pause.IsOpen)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Escape))
                pause.Show();
            return PauseAction.None;
        }

        return UpdatePause();
    }

    private PauseAction UpdatePause()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            return pause.Back();
        if (Pressed(KeyboardKey.Up) || Pressed(KeyboardKey.W))
            pause.Move(-1);
        if (Pressed(KeyboardKey.Down) || Pressed(KeyboardKey.S))
            pause.Move(1);
        if (Pressed(KeyboardKey.Left) || Pressed(KeyboardKey.A))
            pause.Adjust(-1);
        if (Pressed(KeyboardKey.Right) || Pressed(KeyboardKey.D))
            pause.Adjust(1);
        var hovered = painter.LineAt(Raylib.GetMousePosition());
        if (hovered >= 0 && Raylib.GetMouseDelta() != Vector2.Zero)
            pause.Select(hovered);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Space))
            return pause.Activate();
        if (hovered >= 0 && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pause.Select(hovered);
            return pause.Activate();
        }

        return PauseAction.None;
    }

    private void UpdateConsole()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Grave))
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

        if (Pressed(KeyboardKey.Backspace))
            console.Backspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            console.Submit();
        if (Pressed(KeyboardKey.Up))
            console.Older();
        if (Pressed(KeyboardKey.Down))
            console.Newer();
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
            console.Complete();
    }

    private static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    /// <summary>Drops characters typed with the key that opened or closed the console.</summary>
    private static void Drain()
    {
        while (Raylib.GetCharPressed() != 0)
        {
        }
    }
}
