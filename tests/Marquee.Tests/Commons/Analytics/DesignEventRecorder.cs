using Marquee.Commons.Analytics;

namespace Marquee.Tests.Commons.Analytics;

/// <summary>An analytics SDK that writes down every design event.</summary>
public sealed class DesignEventRecorder : IDesignEventSink
{
    public List<string> Events { get; } = [];

    public void NewDesignEvent(string eventId) => Events.Add(eventId);
}
