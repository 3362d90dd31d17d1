using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Turns the frame's pointer into UI events, the way players expect on a phone: enter and exit as
/// the topmost target changes (also while dragging), down on press, a drag once the pointer travels
/// past <see cref="dragThreshold"/>, and on release up, then click (only without a drag, over the
/// pressed object), then drop on the topmost target under the pointer, then end drag. Events bubble
/// to the first object up the hierarchy that handles them.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> DragMove = static (h, e) => h.OnDrag(e);
    private static readonly Action<IDropHandler, PointerEventData> Drop = static (h, e) => h.OnDrop(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    private readonly PointerEventData pointer = new();
    private readonly UiRaycaster raycaster = new();
    private bool tracking;
    private bool pressed;
    private bool hitOnce;

    /// <summary>The event system enabled last.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>How far (canvas pixels) the pointer must travel from the press before a drag begins.</summary>
    public float dragThreshold { get; set; } = 10f;

    public PointerEventData pointerData => pointer;

    /// <summary>True when the pointer is over a raycast target of any canvas.</summary>
    public bool IsPointerOverGameObject() => pointer.pointerCurrentRaycast != null;

    /// <summary>The topmost raycast target at a canvas point.</summary>
    public GameObject? RaycastAt(Vector2 canvasPoint) => raycaster.Raycast(canvasPoint);

    protected internal override void OnEnable() => current = this;

    protected internal override void OnDisable()
    {
        if (current == this) current = null;
    }

    protected internal override void Update()
    {
        var position = Viewport.ScreenToCanvas(PointerInput.mousePosition);
        pointer.delta = tracking ? position - pointer.position : Vector2.Zero;
        tracking = true;
        pointer.position = position;
        pointer.worldPosition = Camera.main?.CanvasToWorldPoint(position) ?? position;
        // A resting pointer (not moved, not held, no release or wheel) keeps its last hit while that is still
        // there: headless runs and idle mice cost no hit test. Something that appears under a resting pointer
        // is entered once the pointer moves or presses.
        var last = pointer.pointerCurrentRaycast;
        var resting = hitOnce && pointer.delta == Vector2.Zero && !PointerInput.pointerHeld && !PointerInput.pointerUp && PointerInput.wheel == 0f;
        var hit = resting && (last == null || IsLive(last)) ? last : raycaster.Raycast(position);
        hitOnce = true;
        pointer.pointerCurrentRaycast = hit;

        UpdateHover(hit);
        // Presses and releases are replayed in the order they happened, each where it happened, so a tap
        // that went down and up between two frames is still a click.
        foreach (var change in PointerInput.pointerButtons)
        {
            var point = Viewport.ScreenToCanvas(change.Position);
            var target = point == position ? hit : raycaster.Raycast(point);
            if (change.Down) Press(target, point);
            else if (pressed) Release(target);
        }

        if (pressed && PointerInput.pointerHeld) Drag();
        if (PointerInput.wheel != 0f)
        {
            pointer.scrollDelta = PointerInput.wheel;
            PointerDispatch.ExecuteHierarchy(hit, pointer, Scroll);
        }
    }

    private static bool IsLive(GameObject hit) => !hit.IsDestroyed && hit.activeInHierarchy;

    private void UpdateHover(GameObject? hit)
    {
        var previous = EngineObject.IsGone(pointer.pointerEnter) ? null : pointer.pointerEnter;
        if (previous == hit) return;
        var common = CommonAncestor(previous, hit);
        for (var t = previous?.transform; t != null && t != common; t = t.parent) PointerDispatch.Execute(t.gameObject, pointer, Exit);
        pointer.pointerEnter = hit;
        for (var t = hit?.transform; t != null && t != common; t = t.parent) PointerDispatch.Execute(t.gameObject, pointer, Enter);
    }

    private void Press(GameObject? hit, Vector2 at)
    {
        if (pressed) Release(hit);
        pressed = true;
        pointer.pressPosition = at;
        pointer.eligibleForClick = true;
        pointer.dragging = false;
        var downTarget = PointerDispatch.ExecuteHierarchy(hit, pointer, Down);
        pointer.pointerPress = downTarget ?? PointerDispatch.FindHandler<IPointerClickHandler>(hit);
        pointer.pointerDrag = PointerDispatch.FindHandler<IDragHandler>(hit);
    }

    private void Drag()
    {
        var target = pointer.pointerDrag;
        if (target == null || target.IsDestroyed) return;
        if (!pointer.dragging && Vector2.Distance(pointer.position, pointer.pressPosition) >= dragThreshold)
        {
            PointerDispatch.Execute(target, pointer, BeginDrag);
            pointer.dragging = true;
            pointer.eligibleForClick = false;
            if (pointer.pointerPress != null && pointer.pointerPress != target)
            {
                PointerDispatch.Execute(pointer.pointerPress, pointer, Up);
                pointer.pointerPress = null;
            }
        }

        if (pointer.dragging && pointer.delta != Vector2.Zero) PointerDispatch.Execute(target, pointer, DragMove);
    }

    private void Release(GameObject? hit)
    {
        pressed = false;
        var press = pointer.pointerPress;
        PointerDispatch.Execute(press, pointer, Up);
        if (press != null && pointer.eligibleForClick && PointerDispatch.FindHandler<IPointerClickHandler>(hit) == press)
        {
            PointerDispatch.Execute(press, pointer, Click);
        }

        if (pointer.dragging)
        {
            PointerDispatch.ExecuteHierarchy(hit, pointer, Drop);
            PointerDispatch.Execute(pointer.pointerDrag, pointer, EndDrag);
        }

        pointer.pointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
        {
            if (b.transform.IsChildOf(t)) return t;
        }

        return null;
    }
}
