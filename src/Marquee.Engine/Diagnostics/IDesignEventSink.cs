namespace Marquee.Engine.Diagnostics;

/// <summary>Where design events for analytics go: a named event with an optional number.</summary>
public interface IDesignEventSink
{
    void Send(string eventName, double? value = null);
}
