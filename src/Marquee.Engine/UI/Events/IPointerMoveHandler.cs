namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IPointerMoveHandler
{
    /// <summary>The pointer moved over the object, pressed or not.</summary>
    void OnPointerMove(PointerEventData eventData);
}
