using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Colours the image on its object with the bound colour.</summary>
public sealed class VMImageColor : AViewModel<Color>
{
    private ComponentRef<Image> _img;

    protected override void OnValue(Color value)
    {
        if (_img.Get(this) is { } img)
            img.color = value;
    }
}
