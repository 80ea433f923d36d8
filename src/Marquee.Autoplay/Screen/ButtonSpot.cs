using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Layout;

namespace Marquee.Autoplay.Screen;

/// <summary>Where a button is on screen, when it can be pressed: shown, laid out, and the top-most thing under its centre.</summary>
internal static class ButtonSpot
{
    /// <summary>The button's centre in screen pixels from the top left; <paramref name="hits"/> is a reused buffer.</summary>
    public static bool TryLocate(Transform button, float screenHeight, List<RaycastResult> hits, out Vector2 screen)
    {
        screen = default;
        if (!button.GameObject.ActiveInHierarchy)
            return false;

        // A run without a window lays the UI out only when something reads it, as this does.
        LayoutSchedule.Current.Refresh();
        if (button.GameObject.GetComponent<RectTransform>() is not { Canvas: not null } rect)
            return false;
        var area = rect.ScreenRect;
        if (area.Width <= 0 || area.Height <= 0)
            return false;
        var centre = area.Center;
        EventSystem.Current.RaycastAll(centre, hits);
        var top = hits.Count > 0 ? hits[0].GameObject : null;
        hits.Clear();
        if (top is null || !top.Transform.IsChildOf(button))
            return false;
        screen = new Vector2(centre.X, screenHeight - centre.Y);
        return true;
    }
}
