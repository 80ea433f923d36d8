using Marquee.Engine.Timing;

namespace Marquee.Engine.Diagnostics;

/// <summary>Keeps every design event in memory, in order, so tests can assert them.</summary>
public sealed class RecordingDesignEvents(FrameTime? time = null) : IDesignEventSink
{
    private readonly List<DesignEvent> _events = [];

    public IReadOnlyList<DesignEvent> Events => _events;

    public void Send(string eventName, double? value = null) =>
        _events.Add(new DesignEvent(eventName, value, time?.GameTime ?? 0, time?.FrameCount ?? 0));

    public void Clear() => _events.Clear();
}
