namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over the object.</summary>
    void OnScroll(PointerEventData eventData);
}
