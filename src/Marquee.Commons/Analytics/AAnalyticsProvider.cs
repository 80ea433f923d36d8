using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Analytics;

/// <summary>
/// Turns the game's analytics payloads into the events of one outside analytics SDK. A provider joins the live set
/// when enabled and leaves it only when destroyed, so a disabled provider still hears every event.
/// </summary>
public abstract class AAnalyticsProvider : Behaviour
{
    public static Filter<AAnalyticsProvider> Filter => Locator.Filter<AAnalyticsProvider>();

    /// <summary>Handles the payload types it understands and ignores the others.</summary>
    public abstract void Send<T>(T payload) where T : class;

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDestroy() => Filter.Remove(this);
}
