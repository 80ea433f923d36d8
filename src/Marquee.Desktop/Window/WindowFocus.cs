using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>
/// Watches whether the player is with the window: it is away while the window is minimised, or after the window had
/// the focus and lost it (a window that never had it, as under a bare X server, is not counted as away). Others
/// hook <see cref="Left"/> and <see cref="Returned"/>: the window pauses the game, and anything that must be kept
/// safe while the player is away (saving) can listen too.
/// </summary>
internal sealed class WindowFocus
{
    private bool _hadFocus;

    /// <summary>Raised once when the player leaves the window.</summary>
    public event Action? Left;

    /// <summary>Raised once when the player comes back.</summary>
    public event Action? Returned;

    public bool Away { get; private set; }

    /// <summary>Reads the window's state; call once a frame.</summary>
    public void Update() => Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());

    public void Update(bool focused, bool minimised)
    {
        _hadFocus |= focused;
        var away = minimised || (_hadFocus && !focused);
        if (away == Away)
            return;
        Away = away;
        (away ? Left : Returned)?.Invoke();
    }
}
