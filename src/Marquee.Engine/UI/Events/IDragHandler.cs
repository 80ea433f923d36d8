namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during a drag that started over the object.</summary>
    void OnDrag(PointerEventData eventData);
}
