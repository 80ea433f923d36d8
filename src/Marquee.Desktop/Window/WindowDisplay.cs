using Marquee.Desktop.Settings;
using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>
/// Keeps the window as the settings say: borderless fullscreen or a window of the remembered size, vertical sync on
/// or off. A setting changed in the pause menu (or F11) is applied on the next frame; a window the player resized
/// is remembered.
/// </summary>
internal sealed class WindowDisplay(ProgramSettings settings)
{
    /// <summary>Frames a second the window is held to while minimised: nothing is seen, nothing needs drawing fast.</summary>
    public const int MinimisedRate = 10;

    private bool _fullscreen;
    private bool _vsync;

    /// <summary>The flags the window opens with; fullscreen follows once it is open.</summary>
    public ConfigFlags OpeningFlags => ConfigFlags.ResizableWindow | (settings.Vsync.Value ? ConfigFlags.VSyncHint : 0);

    /// <summary>Sets the window up after it opened: its smallest size and, when asked for, fullscreen.</summary>
    public void Opened()
    {
        Raylib.SetWindowMinSize(settings.WindowSize.MinWidth, settings.WindowSize.MinHeight);
        _vsync = settings.Vsync.Value;
        Update();
    }

    public void ToggleFullscreen() => settings.Fullscreen.Value = !settings.Fullscreen.Value;

    /// <summary>Applies changed settings and remembers the window's size; once a frame.</summary>
    public void Update()
    {
        if (settings.Fullscreen.Value != _fullscreen)
        {
            _fullscreen = settings.Fullscreen.Value;
            Raylib.ToggleBorderlessWindowed();
        }

        if (settings.Vsync.Value != _vsync)
        {
            _vsync = settings.Vsync.Value;
            if (_vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        if (!_fullscreen && Raylib.IsWindowResized())
            settings.WindowSize.Remember(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>
    /// The rate frames are paced to: the level's own, raised to the screen's refresh while vertical sync sets the
    /// pace, so the cap only bites where vertical sync is not honoured.
    /// </summary>
    public int PaceRate(int levelRate, bool minimised)
    {
        if (minimised)
            return MinimisedRate;
        if (!_vsync)
            return levelRate;
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return Math.Max(levelRate, refresh);
    }
}
