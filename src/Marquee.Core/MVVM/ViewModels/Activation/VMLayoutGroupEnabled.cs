using Marquee.Engine.UI.Layout;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Lets the layout group on its object arrange its children while the bound flag is true.</summary>
public sealed class VMLayoutGroupEnabled : AViewModel<bool>
{
    private ComponentRef<LayoutGroup> _group;

    protected override void OnValue(bool value)
    {
        if (_group.Get(this) is { } group)
            group.Enabled = value;
    }
}
