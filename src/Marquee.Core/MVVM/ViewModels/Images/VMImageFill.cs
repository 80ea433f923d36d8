using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Shows the bound number (0 to 1) as the fill amount of the image on its object.</summary>
public sealed class VMImageFill : AViewModel<float>
{
    private ComponentRef<Image> _img;

    protected override void OnValue(float value)
    {
        if (_img.Get(this) is { } img)
            img.fillAmount = value;
    }
}
