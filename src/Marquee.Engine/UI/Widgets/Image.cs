using System.Numerics;

namespace Marquee.Engine.UI.Widgets;

/// <summary>A sprite (or a plain colour box) in the element's rectangle, whole or filled by an amount.</summary>
public sealed class Image : Graphic
{
    /// <summary>Name of the sprite in the icon atlas; empty draws a box of the colour.</summary>
    public string sprite = string.Empty;

    /// <summary>Whole, or filled by <see cref="fillAmount"/>.</summary>
    public ImageType type = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="FillMethod"/> for each method's origins.</summary>
    public int fillOrigin;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount = 1f;

    /// <summary>When true a radial fill runs clockwise from its origin.</summary>
    public bool fillClockwise = true;

    /// <summary>When true the sprite keeps its proportions inside the rectangle.</summary>
    public bool preserveAspect;

    private const float FullTurn = 360f;

    /// <summary>The fill amount limited to 0 to 1 (a broken value shows nothing).</summary>
    public float ClampedFillAmount => float.IsNaN(fillAmount) ? 0f : Math.Clamp(fillAmount, 0f, 1f);

    /// <summary>
    /// Where the sprite is drawn in the element's own space: the rectangle, or with <see cref="preserveAspect"/> the
    /// largest part of it with the sprite's width-to-height ratio, placed by the pivot.
    /// </summary>
    public Rect GetDrawRect(float spriteAspect)
    {
        var rect = RectTransform.Rect;
        if (!preserveAspect || !(spriteAspect > 0) || !float.IsFinite(spriteAspect) || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        var pivot = RectTransform.pivot;
        if (spriteAspect > rect.Width / rect.Height)
        {
            var height = rect.Width / spriteAspect;
            return rect with { Y = rect.Y + ((rect.Height - height) * pivot.Y), Height = height };
        }

        var width = rect.Height * spriteAspect;
        return rect with { X = rect.X + ((rect.Width - width) * pivot.X), Width = width };
    }

    /// <summary>
    /// For a simple image or a horizontal or vertical fill: the part of <paramref name="drawRect"/> that shows and the
    /// matching part of the sprite (0 to 1 in each axis, y up). False for a radial fill (see <see cref="GetRadialFill"/>).
    /// </summary>
    public bool TryGetLinearFill(Rect drawRect, out Rect shown, out Rect uv)
    {
        shown = drawRect;
        uv = new Rect(0, 0, 1, 1);
        if (type == ImageType.Simple)
            return true;
        var amount = ClampedFillAmount;
        var fromEnd = fillOrigin == 1;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                shown = drawRect with { X = drawRect.X + (fromEnd ? drawRect.Width * (1 - amount) : 0), Width = drawRect.Width * amount };
                uv = new Rect(fromEnd ? 1 - amount : 0, 0, amount, 1);
                return true;
            case FillMethod.Vertical:
                shown = drawRect with { Y = drawRect.Y + (fromEnd ? drawRect.Height * (1 - amount) : 0), Height = drawRect.Height * amount };
                uv = new Rect(0, fromEnd ? 1 - amount : 0, 1, amount);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// For a radial fill: the angle it starts at (degrees anticlockwise from the right, y up) and the signed angle it
    /// covers (negative runs clockwise), so the renderer draws a pie slice of the sprite.
    /// </summary>
    public Vector2 GetRadialFill()
    {
        var start = (fillOrigin & 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = FullTurn * (type == ImageType.Filled ? ClampedFillAmount : 1f);
        return new Vector2(start, fillClockwise ? -sweep : sweep);
    }
}
