using Marquee.Engine.UI.Layout;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Takes the layout element on its object out of its group's layout while the flag differs from <see cref="invert"/>.</summary>
public sealed class VMLayoutElementExclude : AViewModel<bool>
{
    /// <summary>When true the element is left out while the flag is false.</summary>
    public bool invert;

    private ComponentRef<LayoutElement> _element;

    protected override void OnValue(bool value)
    {
        if (_element.Get(this) is { } element)
            element.ignoreLayout = value != invert;
    }
}
