using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Colours the world sprite on its object from <see cref="gradient"/> at the bound number (0 to 1).</summary>
public sealed class VMSpriteRendererColorGradient : AViewModel<float>
{
    /// <summary>The colour ramp over 0 to 1.</summary>
    public ColorGradient gradient = new();

    private ComponentRef<SpriteRenderer> _renderer;

    protected override void OnValue(float value)
    {
        if (_renderer.Get(this) is { } renderer && gradient is not null)
            renderer.color = gradient.Evaluate(value);
    }
}
