using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>Shows one of two atlas sprites in the world sprite on its object, by the bound flag.</summary>
public sealed class VMSpriteRendererToggle : AViewModel<bool>
{
    /// <summary>Sprite shown while the flag is true.</summary>
    public string onTrue = string.Empty;

    /// <summary>Sprite shown while the flag is false.</summary>
    public string onFalse = string.Empty;

    private ComponentRef<SpriteRenderer> _renderer;

    protected override void OnValue(bool value)
    {
        if (_renderer.Get(this) is { } renderer)
            renderer.sprite = value ? onTrue : onFalse;
    }
}
