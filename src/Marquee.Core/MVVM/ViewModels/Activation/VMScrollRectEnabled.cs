using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Lets the scroll view on its object scroll while the bound flag is true.</summary>
public sealed class VMScrollRectEnabled : AViewModel<bool>
{
    private ComponentRef<ScrollRect> _rect;

    protected override void OnValue(bool value)
    {
        if (_rect.Get(this) is { } rect)
            rect.Enabled = value;
    }
}
