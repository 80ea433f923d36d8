namespace Marquee.Commons.Analytics;

/// <summary>
/// The outside analytics SDK as the design-event provider sees it: one operation, a named design event. The program
/// attaches its sink to the registry under this key; without one, design events go nowhere.
/// </summary>
public interface IDesignEventSink
{
    void NewDesignEvent(string eventId);
}
