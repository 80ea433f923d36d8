using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Ads;

/// <summary>
/// Stand-in for an ad network, which the desktop game does not have: it shows no ad and grants every reward at
/// once, inside <see cref="Show"/>. <see cref="Ready"/> stays false, so "watch an ad" buttons stay hidden, while
/// paths that fall back on a rewarded ad (an unaffordable upgrade area) still work.
/// </summary>
public sealed class ServiceRewarded : Behaviour, IRewarded
{
    public static ServiceContainer<IRewarded> Container => Locator.Single<IRewarded>();

    public static IInterstitialRunner? Runner => Locator.Resolve<IInterstitialRunner>();

    public ObservableData<bool> Ready { get; } = new(false);

    /// <summary>Tells the interstitial runner an ad was just shown, then grants the reward.</summary>
    public void Show(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Runner?.UpdateLastAd();
        callback();
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);
}
