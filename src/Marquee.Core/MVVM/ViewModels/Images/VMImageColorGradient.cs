using Marquee.Engine.Particles;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Colours the image on its object from <see cref="gradient"/> at the bound number (0 to 1).</summary>
public sealed class VMImageColorGradient : AViewModel<float>
{
    /// <summary>The colour ramp over 0 to 1.</summary>
    public ColorGradient gradient = new();

    private ComponentRef<Image> _img;

    protected override void OnValue(float value)
    {
        if (_img.Get(this) is { } img && gradient is not null)
            img.color = gradient.Evaluate(value);
    }
}
