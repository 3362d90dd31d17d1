/*
 * Turns pointer events into lines of text that tests can compare. Each handler passes its event's
 * short name to Add, which puts the object's name in front and appends the line to `Entries`.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

/// <summary>Records every pointer event its object receives as "name:event" into a shared list.</summary>
internal sealed class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public List<string> Entries { get; set; } = new();

    /// <summary>
    /// Adds a log to each target and points them all at the caller's list, replacing the list each
    /// would have by itself. Because the list is shared, its order is the order of events across
    /// objects. It can be called again with the same list to add targets later.
    /// </summary>
    public static List<string> Attach(List<string> entries, params Component[] targets)
    {
        foreach (var target in targets) target.gameObject.AddComponent<EventLog>().Entries = entries;
        return entries;
    }

    public void OnPointerDown(PointerEventData eventData) => Add("down");

    public void OnPointerUp(PointerEventData eventData) => Add("up");

    public void OnPointerClick(PointerEventData eventData) => Add("click");

    public void OnPointerEnter(PointerEventData eventData) => Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Add("exit");

    public void OnBeginDrag(PointerEventData eventData) => Add("begin");

    public void OnDrag(PointerEventData eventData) => Add("drag");

    public void OnEndDrag(PointerEventData eventData) => Add("end");

    public void OnDrop(PointerEventData eventData) => Add("drop");

    private void Add(string what) => Entries.Add(name + ":" + what);
}
