using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>Tints material <see cref="matIndex"/> of the skinned renderer on its object; only its own copy changes.</summary>
public sealed class VMSkinnedMeshColor : AViewModel<Color>
{
    /// <summary>Which of the renderer's materials is tinted; our renderers draw with one, number 0.</summary>
    public int matIndex;

    private ComponentRef<SkinnedMeshRenderer> _renderer;
    private bool _reportedIndex;

    protected override void OnValue(Color value)
    {
        if (_renderer.Get(this) is not { } renderer)
            return;
        if (matIndex != 0)
        {
            if (!_reportedIndex)
                Log.Warning($"VMSkinnedMeshColor material {matIndex} does not exist: a skinned renderer has only material 0", this);
            _reportedIndex = true;
            return;
        }

        renderer.Material.color = value;
    }
}
