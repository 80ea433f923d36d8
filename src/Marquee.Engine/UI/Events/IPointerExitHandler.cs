namespace Marquee.Engine.UI.Events;

/// <summary>Receives pointer events from the event system on the hit object or the nearest parent that has one.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the object and its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}
