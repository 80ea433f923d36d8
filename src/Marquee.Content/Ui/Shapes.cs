using System.Numerics;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui;

/// <summary>
/// Rounded rectangles and pills of any proportion, made of three boxes and four quarter discs that never overlap,
/// so a see-through colour stays even and the corners stay round however wide the panel is.
/// </summary>
public static class Shapes
{
    /// <summary>The name of the holder of a shape's pieces, the first child of the element.</summary>
    public const string ShapeName = "Shape";

    /// <summary>The atlas's disc spans this share of its sprite: corners are drawn that much larger to meet the edges.</summary>
    public const float DiscShare = 0.96f;

    private const float QuarterTurn = 0.25f;

    /// <summary>Fills <paramref name="rect"/> with a rounded rectangle; returns the holder of its pieces.</summary>
    public static RectTransform Rounded(RectTransform rect, Color color, float radius)
    {
        var shape = UiBuilder.Stretch(rect, ShapeName);
        var r = Math.Max(0f, radius);
        Box(shape, "Middle", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, -2 * r), color);
        Box(shape, "Top", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-2 * r, r), color);
        Box(shape, "Bottom", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-2 * r, r), color);

        // Each quarter is a disc centred a radius inside its corner, cut to the quadrant towards the corner.
        Corner(shape, "Upper Left", new Vector2(0, 1), new Vector2(r, -r), r, 2, color);
        Corner(shape, "Upper Right", Vector2.One, new Vector2(-r, -r), r, 1, color);
        Corner(shape, "Lower Left", Vector2.Zero, new Vector2(r, r), r, 3, color);
        Corner(shape, "Lower Right", new Vector2(1, 0), new Vector2(-r, r), r, 0, color);
        return shape;
    }

    /// <summary>A rectangle with fully round ends, <paramref name="height"/> tall.</summary>
    public static RectTransform Pill(RectTransform rect, Color color, float height) => Rounded(rect, color, height / 2);

    private static void Box(RectTransform shape, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Color color)
    {
        var box = UiBuilder.Element(shape, name, anchorMin, anchorMax, Vector2.Zero, sizeDelta);
        box.pivot = pivot;
        UiBuilder.Decor(box, color);
    }

    private static void Corner(RectTransform shape, string name, Vector2 corner, Vector2 centre, float radius, int origin, Color color)
    {
        var disc = UiBuilder.Element(shape, name, corner, corner, centre, new Vector2(2 * radius, 2 * radius) / DiscShare);
        var image = UiBuilder.Decor(disc, color, HudSprites.Circle);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = false;
        image.fillAmount = QuarterTurn;
    }
}
