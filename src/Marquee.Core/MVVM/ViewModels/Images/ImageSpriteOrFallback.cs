using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Shows the bound sprite in the image on its object, or <see cref="fallback"/> while the value names none.</summary>
public sealed class ImageSpriteOrFallback : AViewModel<string>
{
    /// <summary>The sprite shown for an empty value; none unless the panel names one.</summary>
    public string fallback = string.Empty;

    private Image? _image;

    protected override void OnValue(string value)
    {
        var image = _image is { IsDestroyed: false } ? _image : _image = GetComponent<Image>();
        image?.sprite = string.IsNullOrEmpty(value) ? fallback : value;
    }
}
