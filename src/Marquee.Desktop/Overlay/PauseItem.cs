namespace Marquee.Desktop.Overlay;

/// <summary>The lines of the pause menu, top to bottom.</summary>
internal enum PauseItem
{
    Resume,
    Music,
    Effects,
    Vibration,
    Fullscreen,
    Vsync,
    ResetProgress,
    Quit,
}
