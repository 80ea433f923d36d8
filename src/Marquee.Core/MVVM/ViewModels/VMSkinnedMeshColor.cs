using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>Tints material <see cref="matIndex"/> of the skinned renderer on its object; only its own copy changes.</summary>
public sealed class VMSkinnedMeshColor : AViewModel<Color>
{
    /// <summary>Which of the renderer's materials is tinted; our renderers draw with one, number 0.</summary>
    public int matIndex;

    private ComponentRef<SkinnedMeshRenderer> _renderer;
    private MaterialSlot _slot;

    protected override void OnValue(Color value)
    {
        if (_renderer.Get(this) is not { } renderer)
            return;
        if (_slot.Exists(matIndex, this))
            renderer.Material.color = value;
    }
}
