using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Draws the skinned renderer of its object with the bound material.</summary>
public sealed class VMSkinnedMaterial : AViewModel<Material>
{
    private ComponentRef<SkinnedMeshRenderer> _renderer;

    protected override void OnValue(Material value)
    {
        if (value is null || _renderer.Get(this) is not { } renderer)
            return;
        renderer.sharedMaterial = value;
        renderer.Apply();
    }
}
