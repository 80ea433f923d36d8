namespace Marquee.Commons.Ads;

/// <summary>Decides when an interstitial is due, from count-down timers.</summary>
public interface IInterstitialRunner
{
    /// <summary>Holds interstitials off for a while.</summary>
    void AddCooldown();

    /// <summary>The player just bought something: no need to wait for the idle time.</summary>
    void ResetIdle();

    /// <summary>An ad was just shown: start the waits over.</summary>
    void UpdateLastAd();
}
