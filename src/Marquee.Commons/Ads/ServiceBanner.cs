using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Ads;

/// <summary>Stand-in for an ad network's banner: it only keeps the flag.</summary>
public sealed class ServiceBanner : Behaviour, IBanner
{
    public static ServiceContainer<IBanner> Container => Locator.Single<IBanner>();

    // Explicit: a behaviour's own Enabled switches it on and off, which is not the banner's flag.
    bool IBanner.Enabled { get; set; }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);
}
