using Marquee.Core.MVVM;

namespace Marquee.Commons.Ads;

/// <summary>A rewarded ad: one the player chooses to watch in exchange for a reward.</summary>
public interface IRewarded
{
    /// <summary>Whether an ad can be shown now.</summary>
    ObservableData<bool> Ready { get; }

    /// <summary>Shows an ad; <paramref name="callback"/> runs when the reward is granted.</summary>
    void Show(Action callback);
}
