using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Shows the bound atlas sprite in the world sprite on its object.</summary>
public sealed class VMSpriteRendererContent : AViewModel<string>
{
    private ComponentRef<SpriteRenderer> _renderer;

    protected override void OnValue(string value)
    {
        if (_renderer.Get(this) is { } renderer)
            renderer.sprite = value;
    }
}
