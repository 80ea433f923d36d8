using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Cinema.Views;

/// <summary>Shows the bound sprite name on the world sprite on its object (an upgrade marker's icon).</summary>
public sealed class VMSpriteName : AViewModel<string>
{
    private SpriteRenderer? _sprite;
    private bool _warned;

    protected override void OnValue(string value)
    {
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is null)
        {
            if (!_warned)
                Log.Warning("VMSpriteName found no SpriteRenderer on its object", this);
            _warned = true;
            return;
        }

        _sprite.sprite = value;
    }
}
