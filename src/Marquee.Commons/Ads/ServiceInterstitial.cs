using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Ads;

/// <summary>Stand-in for an ad network's interstitial: there is none on the desktop, so showing one does nothing.</summary>
public sealed class ServiceInterstitial : Behaviour, IInterstitial
{
    public static ServiceContainer<IInterstitial> Container => Locator.Single<IInterstitial>();

    /// <summary>Times an interstitial was asked for, for the program's report.</summary>
    public int ShowCount { get; private set; }

    public void Show() => ShowCount++;

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);
}
