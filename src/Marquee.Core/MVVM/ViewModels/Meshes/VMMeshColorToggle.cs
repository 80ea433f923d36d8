using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Paints the mesh on its object one of two colours by the bound flag (a stained seat, a lit screen).</summary>
public sealed class VMMeshColorToggle : AViewModel<bool>
{
    /// <summary>Colour while the flag is true.</summary>
    public Color onTrue = Color.White;

    /// <summary>Colour while the flag is false.</summary>
    public Color onFalse = Color.White;

    private MeshRenderer? _renderer;
    private bool _warned;

    protected override void OnValue(bool value)
    {
        _renderer ??= GetComponent<MeshRenderer>();
        if (_renderer is null)
        {
            if (!_warned)
                Log.Warning("VMMeshColorToggle found no MeshRenderer on its object", this);
            _warned = true;
            return;
        }

        _renderer.Material.color = value ? onTrue : onFalse;
    }
}
