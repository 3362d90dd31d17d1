using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A UI component that draws itself into its rectangle. The canvas calls it in hierarchy order with the
/// draw list set to the rectangle's local space, its group's opacity and its mask's clip. A graphic
/// with <see cref="raycastTarget"/> on is what the pointer hits.
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    public Color color { get; set; } = Color.White;

    /// <summary>The opacity of <see cref="color"/>, for fades.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    public bool raycastTarget { get; set; } = true;

    public RectTransform? rectTransform => transform as RectTransform;

    internal void Populate(DrawList list, Rect rect) => OnPopulate(list, rect);

    /// <summary>Draws the graphic; the rectangle is in local space with the pivot at the origin.</summary>
    protected abstract void OnPopulate(DrawList list, Rect rect);

    /// <summary>Whether a pointer at this local point hits the graphic (the whole rectangle unless a shape says otherwise).</summary>
    protected internal virtual bool IsRaycastLocationValid(Vector2 local, Rect rect) => rect.Contains(local);
}
