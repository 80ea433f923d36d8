using System.Numerics;
using Marquee.Desktop.Typography;
using Marquee.Engine.Rendering;
using HorizontalAlignment = Marquee.Engine.UI.Typesetting.HorizontalAlignment;
using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Desktop.Labels;

/// <summary>
/// Lays the world's labels out on screen for one frame: each label facing the camera becomes a box at its projected
/// place, its text never smaller than <see cref="MinPixels"/> at 720 rows (and larger on a taller window); then the
/// placer moves the free ones apart, clear of the HUD and of what must stay in sight (the player).
/// </summary>
internal sealed class WorldLabelLayout(IFontMetrics font)
{
    /// <summary>The smallest line of world text, in pixels on a screen 720 rows tall.</summary>
    public const float MinPixels = 14f;

    /// <summary>The screen height the smallest size is given for.</summary>
    public const float ReferenceHeight = 720f;

    private readonly TextCache _cache = new();
    private readonly TextLayout _layout = new();
    private readonly List<PlacedQuad> _quads = [];
    private readonly LabelPlacer _placer = new();

    /// <summary>The boxes of the last layout, in the order the labels were given.</summary>
    public List<LabelBox> Boxes { get; } = [];

    /// <summary>What the labels kept clear of in the last layout: the HUD and the marked objects.</summary>
    public List<Rect> KeepOut { get; } = [];

    /// <summary>The smallest line height on a screen <paramref name="height"/> rows tall.</summary>
    public static float SmallestPixels(float height) => MinPixels * Math.Max(1f, height / ReferenceHeight);

    /// <summary>
    /// Lays out the camera-facing labels of <paramref name="labels"/>; <paramref name="hud"/> holds the HUD's rectangles
    /// and <paramref name="keepClear"/> the objects to keep in sight.
    /// </summary>
    public void Layout(List<TextLabel> labels, in LabelView view, List<Rect> hud, List<ScreenKeepClear> keepClear)
    {
        Boxes.Clear();
        KeepOut.Clear();
        KeepOut.AddRange(hud);
        for (var i = 0; i < keepClear.Count; i++)
            AddKeepClear(keepClear[i], view);
        for (var i = 0; i < labels.Count; i++)
        {
            if (!labels[i].billboard && Drawable(labels[i]))
                AddFlat(labels[i], view);
        }

        var smallest = SmallestPixels(view.Screen.Y);
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.billboard || !Drawable(label))
                continue;
            var t = label.Transform;
            if (!view.Project(t.Position, out var anchor, out var depth, out var perUnit))
                continue;
            var pixels = MathF.Max(smallest, label.fontSize * MathF.Abs(t.LossyScale.Y) * perUnit);
            var size = _layout.Layout(_cache.Get(label.text), font, pixels, label.color, 0, 0, HorizontalAlignment.Center, _quads);
            Boxes.Add(new LabelBox { Label = label, Anchor = anchor, Size = size, PixelSize = pixels, Depth = depth, Pinned = label.pinned });
        }

        _placer.Place(Boxes, KeepOut, view.Screen);
    }

    /// <summary>The pixel size a label lying in the world (on a floor, a wall) needs to be read, as a factor on its own.</summary>
    public static float FlatEnlargement(TextLabel label, in LabelView view)
    {
        if (!view.Project(label.Transform.Position, out _, out _, out var perUnit))
            return 1f;
        var pixels = label.fontSize * MathF.Abs(label.Transform.LossyScale.Y) * perUnit;
        return pixels > 0 ? MathF.Max(1f, SmallestPixels(view.Screen.Y) / pixels) : 1f;
    }

    private static bool Drawable(TextLabel label) => !string.IsNullOrEmpty(label.text) && label.fontSize > 0 && label.color.A > 0;

    /// <summary>A label lying in the world (a price on a plate) is seen where its text lies; the others keep off it.</summary>
    private void AddFlat(TextLabel label, in LabelView view)
    {
        var t = label.Transform;
        var scale = t.LossyScale * FlatEnlargement(label, view);
        var size = _layout.Layout(_cache.Get(label.text), font, label.fontSize, label.color, 0, 0, HorizontalAlignment.Center, _quads);
        var right = Vector3.Transform(Vector3.UnitX, t.Rotation) * (scale.X * size.X / 2f);
        var up = Vector3.Transform(Vector3.UnitY, t.Rotation) * (scale.Y * size.Y / 2f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var world = t.Position + (corner % 2 == 0 ? right : -right) + (corner < 2 ? up : -up);
            if (!view.Project(world, out var screen, out _, out _))
                return;
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }

        KeepOut.Add(Rect.MinMax(min, max));
    }

    private void AddKeepClear(ScreenKeepClear mark, in LabelView view)
    {
        var foot = mark.Transform.Position;
        if (!view.Project(foot, out var bottom, out _, out var perUnit) || !view.Project(foot + (Vector3.UnitY * mark.height), out var top, out _, out _))
            return;
        var half = mark.radius * perUnit;
        var y = MathF.Min(top.Y, bottom.Y);
        KeepOut.Add(new Rect(bottom.X - half, y, 2 * half, MathF.Abs(bottom.Y - top.Y) + half));
    }
}
