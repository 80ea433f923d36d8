using Marquee.Engine.UI;

namespace Marquee.Core.MVVM.ViewModels;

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
