using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui;

/// <summary>Small helpers that lay out screen canvases the way the game's panels are authored.</summary>
public static class UiBuilder
{
    /// <summary>Screen size the panels are authored for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>
    /// A screen-overlay canvas scaled to the reference resolution by the screen's height, so the HUD keeps its size to
    /// the picture however wide the window is; with its own hit test.
    /// </summary>
    public static Canvas Canvas(Transform parent, string name, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 1f;
        go.AddComponent<CanvasGroup>();
        go.AddComponent<OverlayRaycaster>();
        return canvas;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretch(Component parent, string name)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rect.pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>An element anchored between <paramref name="anchorMin"/> and <paramref name="anchorMax"/> of its parent.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>An element pinned by <paramref name="corner"/>: anchors and pivot both sit there, so the position is an inset.</summary>
    public static RectTransform Pinned(Component parent, string name, Vector2 corner, Vector2 position, Vector2 size)
    {
        var rect = Element(parent, name, corner, corner, position, size);
        rect.pivot = corner;
        return rect;
    }

    /// <summary>Lays <paramref name="rect"/>'s children out top to bottom, full width and as high as each likes, and makes it as high as they are.</summary>
    public static VerticalLayoutGroup Column(RectTransform rect, float spacing)
    {
        var column = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = spacing;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandHeight = false;
        rect.GameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentFit.PreferredSize;
        return column;
    }

    /// <summary>A picture that lets the pointer through: decoration must not keep a drag from steering.</summary>
    public static Image Decor(RectTransform rect, Color color, string sprite = "")
    {
        var image = Image(rect, color, sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An image filled across from the left by its fill amount, empty to start.</summary>
    public static Image HorizontalFill(RectTransform rect, Color color, string sprite = "")
    {
        var fill = Decor(rect, color, sprite);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    public static Image Image(RectTransform rect, Color color, string sprite = "")
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text Text(RectTransform rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }
}
