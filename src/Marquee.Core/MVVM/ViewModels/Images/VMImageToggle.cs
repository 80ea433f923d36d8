using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Shows one of two atlas sprites in the image on its object, by the bound flag.</summary>
public sealed class VMImageToggle : AViewModel<bool>
{
    /// <summary>Sprite shown while the flag is true.</summary>
    public string onTrue = string.Empty;

    /// <summary>Sprite shown while the flag is false.</summary>
    public string onFalse = string.Empty;

    private ComponentRef<Image> _img;

    protected override void OnValue(bool value)
    {
        if (_img.Get(this) is { } img)
            img.sprite = (value ? onTrue : onFalse) ?? string.Empty;
    }
}
