using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Draws the mesh renderer of its object with the bound material.</summary>
public sealed class VMMeshMaterial : AViewModel<Material>
{
    private ComponentRef<MeshRenderer> _renderer;

    protected override void OnValue(Material value)
    {
        if (value is null || _renderer.Get(this) is not { } renderer)
            return;

        // The renderer keeps an own copy, so a later tint of this renderer never reaches the shared asset.
        renderer.sharedMaterial = value;
        renderer.Material = new Material(value);
    }
}
