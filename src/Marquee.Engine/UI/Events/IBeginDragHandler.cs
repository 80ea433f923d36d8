namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IBeginDragHandler
{
    /// <summary>A press that started over the object moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
