using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>Tints material <see cref="matIndex"/> of the mesh renderer on its object; only this renderer's own copy changes.</summary>
public sealed class VMMeshColor : AViewModel<Color>
{
    /// <summary>Which of the renderer's materials is tinted; mesh renderers draw with one, number 0.</summary>
    public int matIndex;

    private ComponentRef<MeshRenderer> _renderer;
    private bool _reportedIndex;

    protected override void OnValue(Color value)
    {
        if (_renderer.Get(this) is not { } renderer)
            return;
        if (matIndex != 0)
        {
            if (!_reportedIndex)
                Log.Warning($"VMMeshColor material {matIndex} does not exist: a mesh renderer has only material 0", this);
            _reportedIndex = true;
            return;
        }

        renderer.Material.color = value;
    }
}
