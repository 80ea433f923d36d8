using Marquee.Commons.Boosters;

namespace Marquee.Content.Ui.Meta;

/// <summary>One booster card as a level describes it: its booster and how its offers go.</summary>
public sealed class BoosterCardData
{
    /// <summary>The booster the card shows and grants.</summary>
    public Booster? booster;

    /// <summary>Whether the emitter may put offers on the card.</summary>
    public bool offerAllowed = true;

    /// <summary>Seconds an offer stays up.</summary>
    public float offerDuration = 30f;

    /// <summary>Seconds of active time an accepted offer gives.</summary>
    public float rewardedDuration = 60f;
}
