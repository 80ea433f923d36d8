using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// The frame every menu shares: a canvas that dims the level and takes every press, a rounded window that drops in
/// from the top while the model's flag says so (holding the joystick meanwhile), a heading and a close button.
/// </summary>
public static class MetaWindow
{
    /// <summary>Where a window waits above the screen.</summary>
    public static readonly Vector2 Offscreen = new(0, 760);

    /// <summary>The menu's canvas under <paramref name="parent"/>, shown while <paramref name="visible"/> is true; the model goes on its object.</summary>
    public static Canvas Canvas(Transform parent, string name, string visible)
    {
        var canvas = UiBuilder.Canvas(parent, name, MetaStyle.MenuSortingOrder);
        UiBind.SlideIn(canvas, visible, Offscreen);
        canvas.GameObject.AddComponent<VMTouchInputLocker>().property = visible;
        UiBuilder.Image(canvas.RectTransform, HudStyle.Backdrop);
        return canvas;
    }

    /// <summary>The window, centred, of <paramref name="size"/>; the slide moves the canvas's first child, made here.</summary>
    public static RectTransform Frame(Canvas canvas, Vector2 size)
    {
        var window = UiBuilder.Stretch(canvas, "Window");
        var centre = new Vector2(0.5f, 0.5f);
        var frame = UiBuilder.Element(window, "Frame", centre, centre, Vector2.Zero, size);
        Shapes.Rounded(frame, HudStyle.Panel, MetaStyle.WindowRadius);
        return frame;
    }

    /// <summary>The heading across the window's top; returns its label.</summary>
    public static Engine.UI.Widgets.Text Heading(RectTransform frame, string text)
    {
        var top = new Vector2(0.5f, 1);
        var rect = UiBuilder.Pinned(frame, "Heading", top, new Vector2(0, -18), new Vector2(frame.sizeDelta.X - (3 * MetaStyle.CloseSide), 48));
        var label = UiBuilder.Text(rect, text, HudStyle.HeadingSize, HudStyle.Gold);
        label.wrapping = false;
        return label;
    }

    /// <summary>The round close button in the window's upper-right corner, signalling <paramref name="property"/>.</summary>
    public static RectTransform Close(RectTransform frame, string property)
    {
        var close = UiBuilder.Pinned(frame, "Close", Vector2.One, new Vector2(-16, -16), new Vector2(MetaStyle.CloseSide, MetaStyle.CloseSide));
        HudButtons.Round(close, HudStyle.Text, property, HudSprites.Cross);
        return close;
    }
}
