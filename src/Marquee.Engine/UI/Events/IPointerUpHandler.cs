namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down over the object was released (anywhere).</summary>
    void OnPointerUp(PointerEventData eventData);
}
