using Marquee.Core.MVVM;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui;

/// <summary>Shows the bound sprite in the image on its object, or <see cref="fallback"/> while the value names none.</summary>
public sealed class ImageSpriteOrFallback : AViewModel<string>
{
    /// <summary>The sprite shown for an empty value.</summary>
    public string fallback = HudSprites.Star;

    private Image? _image;

    protected override void OnValue(string value)
    {
        var image = _image is { IsDestroyed: false } ? _image : _image = GetComponent<Image>();
        image?.sprite = string.IsNullOrEmpty(value) ? fallback : value;
    }
}
