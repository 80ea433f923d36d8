using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Tints the label on its object with the bound colour.</summary>
public sealed class VMLabelColor : AViewModel<Color>
{
    private ComponentRef<Text> _label;

    protected override void OnValue(Color value)
    {
        if (_label.Get(this) is { } label)
            label.color = value;
    }
}
