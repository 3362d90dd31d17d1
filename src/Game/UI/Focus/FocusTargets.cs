using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// The controls focus may go to now: those that take input and that the pointer could press where they
/// stand, so a panel's backdrop keeps focus inside the panel as it keeps the pointer, and the tutorial's
/// dimming keeps it on the tutorial's own button.
/// </summary>
public sealed class FocusTargets
{
    private readonly List<IFocusable> found = new();
    private readonly List<Rect> rects = new();

    public IReadOnlyList<IFocusable> Items => found;

    /// <summary>Where each of <see cref="Items"/> sits on the canvas.</summary>
    public IReadOnlyList<Rect> Rects => rects;

    /// <summary>Gathers the focusable controls, those <paramref name="confine"/> accepts when it is set.</summary>
    public void Collect(Predicate<IFocusable>? confine)
    {
        found.Clear();
        rects.Clear();
        var all = SceneManager.World.ComponentsOf<IFocusable>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not IFocusable item || !Accepts(item, confine)) continue;
            found.Add(item);
            rects.Add(RectOf(item));
        }
    }

    /// <summary>Whether focus may stay on (or go to) the control now: it takes focus and the pointer could reach it.</summary>
    public static bool Accepts(IFocusable item, Predicate<IFocusable>? confine) => CanStay(item, confine) && IsReachable((Component)item);

    /// <summary>The quick part of <see cref="Accepts"/>, without the hit test: the control is there and takes focus.</summary>
    public static bool CanStay(IFocusable item, Predicate<IFocusable>? confine)
        => item is Component { IsDestroyed: false } && item.CanFocus && (confine == null || confine(item));

    /// <summary>The control's bounds on the canvas.</summary>
    public static Rect RectOf(IFocusable item) => ((Component)item).Rect().CanvasRect();

    /// <summary>The pointer pressed at the middle of the UI object would reach it: it is on the screen and nothing that catches the pointer lies over it.</summary>
    public static bool IsReachable(Component control)
    {
        var middle = control.Rect().CanvasRect().Center;
        if (middle.X < 0f || middle.Y < 0f || middle.X > Viewport.ReferenceWidth || middle.Y > Viewport.ReferenceHeight) return false;
        var events = EventSystem.current;
        if (events == null) return true;
        var hit = events.RaycastAt(middle);
        return hit != null && hit.transform.IsChildOf(control.transform);
    }

    /// <summary>
    /// Where focus lands when it has nowhere to be: a control marked <see cref="FocusStart"/> (within a
    /// group, the member focused last), else the first in reading order. Call after <see cref="Collect"/>.
    /// </summary>
    public IFocusable? Default(Func<object, IFocusable?> lastInGroup)
    {
        if (found.Count == 0) return null;
        var order = FocusSearch.ReadingOrder(rects);
        foreach (var i in order)
        {
            if (!IsMarked(found[i])) continue;
            return found[i].FocusGroup is { } group && lastInGroup(group) is { } last && found.Contains(last) ? last : found[i];
        }

        return found[order[0]];
    }

    private static bool IsMarked(IFocusable item)
    {
        for (var t = ((Component)item).transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<FocusStart>() != null) return true;
        }

        return false;
    }
}
