using Marquee.Commons.Boosters;

namespace Marquee.Commons.Roulette;

/// <summary>A prize of active time on a booster, as if its offer had been accepted.</summary>
public sealed class RouletteRewardBooster : RouletteReward
{
    /// <summary>The booster the prize runs.</summary>
    public Booster? booster;

    /// <summary>Seconds of active time the prize adds.</summary>
    public float seconds = 60f;

    public override void Apply()
    {
        if (seconds > 0f)
            booster?.AddSeconds(seconds);
        base.Apply();
    }
}
