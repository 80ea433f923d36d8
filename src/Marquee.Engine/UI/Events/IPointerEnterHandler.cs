namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the object or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
