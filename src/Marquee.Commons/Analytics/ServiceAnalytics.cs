using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Analytics;

/// <summary>Hands every payload the game reports to each live provider. Nothing is queued: with no provider an event is lost.</summary>
public sealed class ServiceAnalytics : Behaviour
{
    public static ServiceContainer<ServiceAnalytics> Container => Locator.Single<ServiceAnalytics>();

    public static Filter<AAnalyticsProvider> Providers => Locator.Filter<AAnalyticsProvider>();

    /// <summary>Sends <paramref name="payload"/> to the providers, newest first.</summary>
    public void Send<T>(T payload) where T : class
    {
        ArgumentNullException.ThrowIfNull(payload);
        foreach (var provider in Providers)
            provider.Send(payload);
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);
}
