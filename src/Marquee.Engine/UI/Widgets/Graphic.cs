using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Engine.UI.Widgets;

/// <summary>Something a canvas draws in its rectangle and the pointer can hit.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The graphic's colour.</summary>
    public Color color = Color.White;

    /// <summary>When true the pointer hits the graphic (and its handlers above); false lets it through.</summary>
    public bool raycastTarget = true;

    /// <summary>Hit margins (left, bottom, right, top) in canvas units: positive shrinks the hit area, negative widens it.</summary>
    public Vector4 raycastPadding;

    /// <summary>Drawing position within its canvas from the last layout: higher draws later, on top; -1 when not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>True when masks above clip the whole graphic away, so it is neither drawn nor hit.</summary>
    public bool Culled { get; internal set; }

    /// <summary>A tint multiplied over <see cref="color"/> when drawn; press feedback writes it.</summary>
    public Color RendererColor { get; set; } = Color.White;

    /// <summary>The canvas groups' combined alpha at the last layout.</summary>
    public float InheritedAlpha { get; internal set; } = 1f;

    /// <summary>What the renderer paints: colour × tint, with the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = color * RendererColor;
            return c with { A = c.A * InheritedAlpha };
        }
    }

    private RectTransform? _rect;

    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = UiObjects.RequireRect(GameObject);

    /// <summary>The root canvas that drew the graphic last; null when none did.</summary>
    public Canvas? Canvas => Depth >= 0 ? RectTransform.Canvas : null;

    /// <summary>
    /// The graphic's own hit test of a point in canvas units, after the rectangle test: canvas groups letting the
    /// pointer through and masks clipping the point away refuse it.
    /// </summary>
    public virtual bool Raycast(Vector2 canvasPoint) =>
        RectTransform.ClipRect.Contains(canvasPoint) && CanvasGroup.AllowsRaycasts(GameObject);

    /// <summary>The rectangle, widened or narrowed by the hit margins, contains the point (canvas units).</summary>
    public bool HitRectContains(Vector2 canvasPoint)
    {
        var p = raycastPadding;
        var s = Vector2.Abs(RectTransform.CanvasScale);
        return RectTransform.CanvasRect.Inset(p.X * s.X, p.Y * s.Y, p.Z * s.X, p.W * s.Y).Contains(canvasPoint);
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnDisable() => Depth = -1;

    /// <summary>Called by the layout pass once the rectangle is resolved; texts wrap here.</summary>
    internal virtual void OnLayout(ITextMeasurer measurer)
    {
    }
}
