using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.UI;

/// <summary>
/// A UI element's rectangle: anchored to a part of the parent's rectangle, placed by its pivot. The layout pass
/// resolves it from the canvas down; the object's local scale (x, y) scales the element about its pivot, and its
/// local rotation about the forward axis turns it there (a prize wheel, a sector on it).
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the element, as a fraction of its size, that is placed and scaled about.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the span between the anchors (the whole size when both anchors coincide).</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The resolved rectangle in the element's own space: the pivot is at (0, 0), unscaled.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The resolved rectangle in canvas units (scaled by the object and its parents); the bounds of it when turned.</summary>
    public Rect CanvasRect { get; private set; }

    /// <summary>Accumulated local scale of the element and its parents within the canvas.</summary>
    public Vector2 CanvasScale { get; private set; } = Vector2.One;

    /// <summary>
    /// Accumulated turn of the element and its parents within the canvas, as the cosine and sine of its angle
    /// (anticlockwise, y up); (1, 0) when nothing above it is turned.
    /// </summary>
    public Vector2 CanvasTurn { get; private set; } = Vector2.UnitX;

    /// <summary>True when the element or a parent is turned, so its rectangle is not upright on the canvas.</summary>
    public bool IsTurned => CanvasTurn != Vector2.UnitX;

    /// <summary>Where the pivot lies, in canvas units.</summary>
    public Vector2 CanvasPivot { get; private set; }

    /// <summary>The clipping rectangle in canvas units from the masks above the element; infinite when none.</summary>
    public Rect ClipRect { get; private set; } = UnclippedRect;

    /// <summary>The root canvas the element was last laid out under; null before the first layout.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The resolved rectangle in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var s = Canvas?.ScaleFactor ?? 1f;
            var r = CanvasRect;
            return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }

    internal static Rect UnclippedRect { get; } = new(-1e9f, -1e9f, 2e9f, 2e9f);

    /// <summary>The anchored position at the last layout; scroll views measure their moves from it.</summary>
    internal Vector2 ResolvedAnchoredPosition { get; private set; }

    /// <summary>The rectangle the element would have if the anchors sat at the parent's edges given by the parent's own-space rectangle.</summary>
    public static Rect ResolveIn(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, out Vector2 pivotInParent)
    {
        var span = (anchorMax - anchorMin) * parent.Size;
        var size = span + sizeDelta;
        pivotInParent = parent.Min + (anchorMin * parent.Size) + (span * pivot) + anchoredPosition;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Maps a point of the element's own space to canvas units.</summary>
    public Vector2 LocalToCanvas(Vector2 local) => CanvasPivot + Turn(CanvasTurn, CanvasScale * local);

    /// <summary>Maps a point in canvas units to the element's own space; the origin when the element is scaled to nothing.</summary>
    public Vector2 CanvasToLocal(Vector2 canvas)
    {
        var upright = Turn(new Vector2(CanvasTurn.X, -CanvasTurn.Y), canvas - CanvasPivot);
        return new(CanvasScale.X == 0 ? 0 : upright.X / CanvasScale.X, CanvasScale.Y == 0 ? 0 : upright.Y / CanvasScale.Y);
    }

    /// <summary><paramref name="v"/> turned by <paramref name="turn"/> (the cosine and sine of the angle).</summary>
    public static Vector2 Turn(Vector2 turn, Vector2 v) => new((turn.X * v.X) - (turn.Y * v.Y), (turn.Y * v.X) + (turn.X * v.Y));

    /// <summary>The turn of <paramref name="rotation"/> about the forward axis, as a cosine and a sine; (1, 0) for none.</summary>
    public static Vector2 TurnOf(Quaternion rotation)
    {
        if (rotation == Quaternion.Identity)
            return Vector2.UnitX;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var flat = new Vector2(right.X, right.Y);
        var length = flat.Length();

        // Turned edge-on (about an axis in the canvas's plane): no angle to speak of.
        return length > 1e-6f ? flat / length : Vector2.UnitX;
    }

    /// <summary>Places the element at a rectangle of its parent, measured from the parent's upper-left corner downwards (used by layout groups).</summary>
    public void SetInsetFromParentTopLeft(float left, float top, float width, float height)
    {
        anchorMin = new Vector2(0, 1);
        anchorMax = new Vector2(0, 1);
        sizeDelta = new Vector2(width, height);
        anchoredPosition = new Vector2(left + (width * pivot.X), -top - (height * (1 - pivot.Y)));
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>The rectangle and root canvas of an element's parent chain; null when nothing above it is laid out.</summary>
    internal static RectTransform? ParentOf(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { } rect)
                return rect;
        }

        return null;
    }

    internal void Apply(Rect local, Vector2 canvasPivot, Vector2 canvasScale, Vector2 canvasTurn, Rect clip, Canvas canvas)
    {
        Rect = local;
        CanvasPivot = canvasPivot;
        CanvasScale = canvasScale;
        CanvasTurn = canvasTurn;
        var min = LocalToCanvas(local.Min);
        var max = LocalToCanvas(local.Max);
        var lo = Vector2.Min(min, max);
        var hi = Vector2.Max(min, max);
        if (IsTurned)
        {
            var a = LocalToCanvas(new Vector2(local.Min.X, local.Max.Y));
            var b = LocalToCanvas(new Vector2(local.Max.X, local.Min.Y));
            lo = Vector2.Min(lo, Vector2.Min(a, b));
            hi = Vector2.Max(hi, Vector2.Max(a, b));
        }

        CanvasRect = Rect.MinMax(lo, hi);
        ClipRect = clip;
        Canvas = canvas;
        ResolvedAnchoredPosition = anchoredPosition;
    }
}
