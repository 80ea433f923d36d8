using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Our renderers draw with one material, number 0: a binding naming another is told once and does nothing.</summary>
internal struct MaterialSlot
{
    private bool _reported;

    public bool Exists(int matIndex, Component owner)
    {
        if (matIndex == 0)
            return true;
        if (!_reported)
            Log.Warning($"{owner.GetType().Name} material {matIndex} does not exist: the renderer has only material 0", owner);
        _reported = true;
        return false;
    }
}
