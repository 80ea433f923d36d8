using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Shows the bound atlas sprite in the image on its object.</summary>
public sealed class VMImageContent : AViewModel<string>
{
    private ComponentRef<Image> _img;

    protected override void OnValue(string value)
    {
        if (_img.Get(this) is { } img)
            img.sprite = value ?? string.Empty;
    }
}
