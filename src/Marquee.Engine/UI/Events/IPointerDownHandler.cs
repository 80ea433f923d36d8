namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
