using Marquee.Engine.UI.Typesetting;
namespace Marquee.Engine.UI;

/// <summary>The fractions an anchor stands for.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 at the left, 0.5 in the middle, 1 at the right.</summary>
    public static float HorizontalFraction(this TextAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>0 at the top, 0.5 in the middle, 1 at the bottom (measured downwards, as text and rows run).</summary>
    public static float VerticalFractionFromTop(this TextAnchor anchor) => ((int)anchor / 3) * 0.5f;

    public static HorizontalAlignment Horizontal(this TextAnchor anchor) => (HorizontalAlignment)((int)anchor % 3);
}
