/*
 * Records pointer callbacks as text so that a test can compare the whole sequence. On attaches a
 * probe to a target's object and gives it the caller's list; each handler then passes its event
 * word to Add, which prefixes the object's name.
 */
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Events;

namespace Marquee.Tests.Engine.UI;

/// <summary>Writes every pointer event it gets into a shared log as "object:event".</summary>
internal sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Events { get; set; } = [];

    /// <summary>
    /// Passing one list to several probes puts their events into a single sequence, so the order
    /// between objects can be checked too. Without this call a probe writes to a list of its own.
    /// </summary>
    public static PointerProbe On(Component target, List<string> events)
    {
        var probe = target.GameObject.AddComponent<PointerProbe>();
        probe.Events = events;
        return probe;
    }

    public void OnPointerDown(PointerEventData eventData) => Add("down");

    public void OnPointerUp(PointerEventData eventData) => Add("up");

    public void OnPointerClick(PointerEventData eventData) => Add("click");

    public void OnBeginDrag(PointerEventData eventData) => Add("begin");

    public void OnDrag(PointerEventData eventData) => Add("drag");

    public void OnEndDrag(PointerEventData eventData) => Add("end");

    public void OnScroll(PointerEventData eventData) => Add("scroll");

    public void OnPointerEnter(PointerEventData eventData) => Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Add("exit");

    private void Add(string what) => Events.Add($"{GameObject.Name}:{what}");
}
