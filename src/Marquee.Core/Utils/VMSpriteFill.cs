using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Rendering;

namespace Marquee.Core.Utils;

/// <summary>Fills the world sprite on its object radially: the bound amount (0 to 1) becomes the "_Arc1" angle.</summary>
public sealed class VMSpriteFill : AViewModel<float>
{
    /// <summary>The material property a radial-fill sprite reads, in degrees.</summary>
    public const string Arc1 = "_Arc1";

    /// <summary>Degrees of a full fill.</summary>
    public const float FullTurn = 360f;

    /// <summary>Shows what is left instead of what is done.</summary>
    public bool invert;

    private SpriteRenderer? _renderer;
    private bool _reported;

    protected override void OnValue(float value)
    {
        var renderer = _renderer is { IsDestroyed: false } ? _renderer : _renderer = GetComponent<SpriteRenderer>();
        if (renderer is null)
        {
            if (!_reported)
                Log.Warning($"{nameof(VMSpriteFill)} found no SpriteRenderer on its object", this);
            _reported = true;
            return;
        }

        if (invert)
            value = 1f - value;
        renderer.Material.SetFloat(Arc1, MathX.Clamp01(value) * FullTurn);
    }
}
