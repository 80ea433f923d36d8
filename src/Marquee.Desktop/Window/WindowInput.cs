using Marquee.Desktop.Input;
using Marquee.Desktop.Overlay;
using Raylib_cs;
using Key = Marquee.Engine.Input.Key;

namespace Marquee.Desktop.Window;

/// <summary>
/// One frame of the window's input: reads the devices (and the script) once, gives them to the overlays first and to
/// the game otherwise, opens the pause menu on an Esc no window of the game took, and answers the window's own keys.
/// </summary>
internal sealed class WindowInput(OverlayController overlays, WindowDisplay display, InputScript? script)
{
    private readonly DeviceFrame _devices = new();
    private readonly RaylibDevices _reader = new();

    /// <summary>The keys of this frame, as read.</summary>
    public DeviceFrame Devices => _devices;

    /// <summary>Reads frame <paramref name="frame"/> (counted from 1) into <paramref name="game"/>; returns what the pause menu asks.</summary>
    public PauseAction Read(FrameInput game, int frame)
    {
        _devices.Clear();
        _reader.Read(_devices, GameView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Offset);
        script?.Apply(_devices, frame);

        // Keys an overlay used this frame never reach the game, nor the other way round.
        var wasBlocking = overlays.Blocking;
        var action = overlays.Update(_devices);
        if (!wasBlocking && !overlays.Blocking && game.Write(_devices))
            overlays.Pause("Esc");
        if (overlays.Blocking)
            game.Release();
        if (_devices.WasPressed(Key.F11))
            display.ToggleFullscreen();
        display.Update();
        return action;
    }
}
