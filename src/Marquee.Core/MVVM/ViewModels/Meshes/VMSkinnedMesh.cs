using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Shows the bound mesh (shared, not copied) on the skinned renderer of its object.</summary>
public sealed class VMSkinnedMesh : AViewModel<Mesh>
{
    private ComponentRef<SkinnedMeshRenderer> _renderer;

    protected override void OnValue(Mesh value)
    {
        if (_renderer.Get(this) is not { } renderer)
            return;
        renderer.sharedMesh = value;
        renderer.Apply();
    }
}
