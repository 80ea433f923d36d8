using Marquee.Engine.Objects;

namespace Marquee.Engine.UI.Layout;

/// <summary>
/// Overrides the sizes a layout group reads from an element; a negative value leaves that size to the element's
/// own content. With <see cref="ignoreLayout"/> the groups above skip the element, which keeps its own anchors.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>When true, layout groups leave this element out.</summary>
    public bool ignoreLayout;

    /// <summary>Width the element never gets less of; negative leaves it to the content.</summary>
    public float minWidth = -1;

    /// <summary>Height the element never gets less of; negative leaves it to the content.</summary>
    public float minHeight = -1;

    /// <summary>Width the element gets when there is room; negative leaves it to the content.</summary>
    public float preferredWidth = -1;

    /// <summary>Height the element gets when there is room; negative leaves it to the content.</summary>
    public float preferredHeight = -1;

    /// <summary>Width the content may ask for at most (a longer text wraps); negative for no limit.</summary>
    public float maxWidth = -1;

    /// <summary>Share of spare width this element takes, relative to its siblings; negative for none.</summary>
    public float flexibleWidth = -1;

    /// <summary>Share of spare height this element takes, relative to its siblings; negative for none.</summary>
    public float flexibleHeight = -1;

    internal LayoutSize Override(int axis, LayoutSize own)
    {
        var min = axis == 0 ? minWidth : minHeight;
        var preferred = axis == 0 ? preferredWidth : preferredHeight;
        var flexible = axis == 0 ? flexibleWidth : flexibleHeight;
        var wanted = preferred >= 0 ? preferred : own.Preferred;
        if (axis == 0 && maxWidth >= 0)
            wanted = Math.Min(wanted, maxWidth);
        return new LayoutSize(min >= 0 ? min : own.Min, wanted, flexible >= 0 ? flexible : own.Flexible);
    }
}
