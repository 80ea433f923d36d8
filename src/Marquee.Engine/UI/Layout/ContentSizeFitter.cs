using Marquee.Engine.Objects;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Engine.UI.Layout;

/// <summary>Sizes its element to its content (a layout group's children, a text): scroll contents grow with what they hold.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>How the width follows the content.</summary>
    public ContentFit horizontalFit;

    /// <summary>How the height follows the content.</summary>
    public ContentFit verticalFit;

    /// <summary>The size the content asks for along an axis (0 across, 1 down; heights for the given width); null when left alone.</summary>
    internal float? FittedSize(int axis, float width, ITextMeasurer measurer)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit == ContentFit.Unconstrained)
            return null;
        var size = LayoutSize.Of(GameObject, axis, width, measurer);
        return fit == ContentFit.MinSize ? size.Min : size.Preferred;
    }
}
