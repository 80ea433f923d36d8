using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>
/// Shows the bound number as a radial fill of the sprite on its object: <see cref="range"/> is a full circle. The
/// renderer's own material copy is cut, so sprites sharing a look keep theirs.
/// </summary>
public sealed class VMSpriteFillRange : AViewModel<float>
{
    /// <summary>The material float the renderer reads as the shown arc, in degrees clockwise from the top.</summary>
    public const string ArcProperty = "_Arc1";

    private const float FullCircle = 360f;

    /// <summary>The value that fills the whole circle.</summary>
    public float range = 1f;

    private SpriteRenderer? _sprite;
    private bool _warned;

    protected override void OnValue(float value)
    {
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is null)
        {
            if (!_warned)
                Log.Warning("VMSpriteFillRange found no SpriteRenderer on its object", this);
            _warned = true;
            return;
        }

        var share = range > 0f ? Math.Clamp(value / range, 0f, 1f) : 0f;
        _sprite.Material.SetFloat(ArcProperty, share * FullCircle);
    }
}
