/*
 * Gives the UI tests canvases and elements with known geometry, laid out for a screen size passed
 * in as numbers. A test builds its tree with Canvas, Element and Image, then calls Layout or
 * LayoutAll to compute it, and can compare a result through AssertRect.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Typesetting;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Tests.Engine.UI;

/// <summary>Builds small canvases for the UI tests.</summary>
internal static class UiFixture
{
    public const float ScreenWidth = 800;
    public const float ScreenHeight = 600;

    /// <summary>
    /// Pass false for raycaster to get a canvas without an OverlayRaycaster component.
    /// </summary>
    public static Canvas Canvas(string name = "canvas", int sortingOrder = 0, bool raycaster = true)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (raycaster)
            go.AddComponent<OverlayRaycaster>();
        return canvas;
    }

    /// <summary>An element anchored and placed by its lower-left corner, in its parent's lower-left corner.</summary>
    public static RectTransform Element(Component parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        // With both anchors on the same point the element does not stretch with its parent, so
        // sizeDelta is its actual size and anchoredPosition the offset of its lower-left corner.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(x, y);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Image Image(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = Element(parent, name, x, y, width, height);
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>
    /// Rebuilds only the given canvas. A null measurer is handed on as it is, so tests that check
    /// text widths pass their own.
    /// </summary>
    public static void Layout(Canvas canvas, float width = ScreenWidth, float height = ScreenHeight, ITextMeasurer? measurer = null) =>
        CanvasLayout.Rebuild(canvas, width, height, measurer);

    public static void LayoutAll(float width = ScreenWidth, float height = ScreenHeight) => CanvasLayout.RebuildAll(width, height);

    /// <summary>
    /// Compares position and size one by one, each with its own absolute tolerance, since layout
    /// arithmetic in floats rarely gives exact values.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        var close = MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
