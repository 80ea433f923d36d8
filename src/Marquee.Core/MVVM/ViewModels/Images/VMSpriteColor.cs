using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Colours the world sprite on its object with the bound colour.</summary>
public sealed class VMSpriteColor : AViewModel<Color>
{
    private ComponentRef<SpriteRenderer> _renderer;

    protected override void OnValue(Color value)
    {
        if (_renderer.Get(this) is { } renderer)
            renderer.color = value;
    }
}
