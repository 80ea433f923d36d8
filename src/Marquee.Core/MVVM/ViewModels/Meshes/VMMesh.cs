using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Shows the bound mesh (shared, not copied) on the mesh renderer of its object.</summary>
public sealed class VMMesh : AViewModel<Mesh>
{
    private ComponentRef<MeshRenderer> _renderer;

    protected override void OnValue(Mesh value) => _renderer.Get(this)?.mesh = value;
}
