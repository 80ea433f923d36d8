using Marquee.Engine.Assets;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Roulette;

/// <summary>One prize of the wheel: its title and picture, and what landing on it does (the subclasses grant it).</summary>
public class RouletteReward : Asset
{
    /// <summary>Shown on the sector and announced when won.</summary>
    public string title = string.Empty;

    /// <summary>Sprite shown on the wheel's sector.</summary>
    public string icon = string.Empty;

    /// <summary>Called when the reward is applied; each sector of the reward adds itself.</summary>
    public List<Action> OnReward { get; } = [];

    /// <summary>Tells the reward's sectors, then logs it.</summary>
    public virtual void Apply()
    {
        // A copy: a sector that goes while it is told must not break the telling of the others.
        foreach (var callback in OnReward.ToArray())
            callback();
        Log.Info("reward applied");
    }
}
