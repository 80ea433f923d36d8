namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer was released after a drag that started over the object.</summary>
    void OnEndDrag(PointerEventData eventData);
}
