namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up over the same object, without dragging something else.</summary>
    void OnPointerClick(PointerEventData eventData);
}
