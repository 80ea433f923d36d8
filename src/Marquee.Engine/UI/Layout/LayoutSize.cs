using Marquee.Engine.Objects;
using Marquee.Engine.UI.Typesetting;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Engine.UI.Layout;

/// <summary>What an element asks of a layout group along one axis (0 across, 1 down).</summary>
internal readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static LayoutSize None => new(0, 0, 0);

    /// <summary>
    /// The element's sizes: from its layout group or text, overridden by its layout element. Heights depend on
    /// <paramref name="width"/>, the width the element will have, because text wraps.
    /// </summary>
    public static LayoutSize Of(GameObject go, int axis, float width, ITextMeasurer measurer)
    {
        var own = None;
        var components = go.Components;
        LayoutElement? element = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutGroup { IsActiveAndEnabled: true } group:
                    own = group.Measure(axis, width, measurer);
                    break;
                case Text { IsActiveAndEnabled: true } text when own == None:
                    own = new LayoutSize(0, axis == 0 ? text.GetPreferredWidth(measurer) : text.GetPreferredHeight(width, measurer), 0);
                    break;
                case LayoutElement { IsActiveAndEnabled: true } found:
                    element = found;
                    break;
            }
        }

        var result = element?.Override(axis, own) ?? own;
        return result with { Preferred = Math.Max(result.Min, result.Preferred), Flexible = Math.Max(0, result.Flexible) };
    }

    /// <summary>True when a layout group should place the element: active, laid out, not excluded.</summary>
    public static bool TakesPart(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<RectTransform>() is null)
            return false;
        return go.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, ignoreLayout: true };
    }
}
