using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Tints material <see cref="matIndex"/> of the renderer on its object; only the renderer's own copy changes.</summary>
public abstract class AMaterialTint<TRenderer> : AViewModel<Color>
    where TRenderer : Component, IMaterialRenderer
{
    /// <summary>Which of the renderer's materials is tinted; our renderers draw with one, number 0.</summary>
    public int matIndex;

    private ComponentRef<TRenderer> _renderer;
    private MaterialSlot _slot;

    protected override void OnValue(Color value)
    {
        if (_renderer.Get(this) is not { } renderer)
            return;
        if (_slot.Exists(matIndex, this))
            renderer.Material.color = value;
    }
}
