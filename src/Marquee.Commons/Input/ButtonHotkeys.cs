using Marquee.Engine.Input;

namespace Marquee.Commons.Input;

/// <summary>
/// Hands a key press to the button it presses: of the buttons that answer the key and can be reached now, the one
/// on the front-most canvas. The input backend calls it for each key that went down, and learns whether a button
/// took the key (an Esc nobody took opens the pause menu).
/// </summary>
public static class ButtonHotkeys
{
    /// <summary>Presses the front-most reachable button that answers <paramref name="key"/>; false when there is none.</summary>
    public static bool Press(Key key)
    {
        ButtonHotkey? best = null;
        foreach (var hotkey in ButtonHotkey.Filter)
        {
            // Newest first: of two buttons on one canvas, the one that came last wins.
            if (hotkey.Answers(key) && (best is null || hotkey.Depth > best.Depth) && hotkey.IsReachable())
                best = hotkey;
        }

        return best is not null && best.Press();
    }
}
