using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A vertical scroll view. The <see cref="content"/> hangs from the top of the <see cref="viewport"/>
/// (anchored and pivoted at its top edge; its anchored y is how far it is scrolled). Dragging moves it
/// with a rubber band past the ends, a fling carries on and slows down, the ends spring back, and the
/// mouse wheel scrolls. Give the viewport a <see cref="RectMask"/> to clip the rows and a graphic
/// (it may be clear) so drags on empty space reach the scroll view.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? scrollbar;
    private bool dragging;
    private float dragStartOffset;
    private float dragStartPointer;
    private float previousOffset;
    private float velocity;

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public Scrollbar? verticalScrollbar
    {
        get => scrollbar;
        set
        {
            scrollbar?.onValueChanged.RemoveListener(OnScrollbarMoved);
            scrollbar = value;
            scrollbar?.onValueChanged.AddListener(OnScrollbarMoved);
        }
    }

    public bool inertia { get; set; } = true;

    /// <summary>The share of the fling speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>How long the content takes to spring back inside its ends, in seconds.</summary>
    public float elasticity { get; set; } = 0.1f;

    /// <summary>Canvas pixels scrolled per step of the wheel.</summary>
    public float scrollSensitivity { get; set; } = 90f;

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            var range = Range();
            return range <= 0f ? 1f : 1f - Math.Clamp(Offset() / range, 0f, 1f);
        }
        set
        {
            SetOffset((1f - Math.Clamp(value, 0f, 1f)) * Range());
            velocity = 0f;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (viewport == null || content == null) return;
        dragging = true;
        velocity = 0f;
        dragStartOffset = Offset();
        dragStartPointer = viewport.CanvasToLocalPoint(eventData.position).Y;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || viewport == null) return;
        var wanted = dragStartOffset + viewport.CanvasToLocalPoint(eventData.position).Y - dragStartPointer;
        var inside = Math.Clamp(wanted, 0f, Range());
        SetOffset(inside + RubberBand(wanted - inside, viewport.rect.Height));
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData) => Scroll(eventData.scrollDelta);

    /// <summary>Moves the content by steps of the wheel (positive brings the start into view), as the wheel or the arrow keys do.</summary>
    public void Scroll(float steps)
    {
        velocity = 0f;
        SetOffset(Math.Clamp(Offset() - steps * scrollSensitivity, 0f, Range()));
    }

    protected internal override void LateUpdate()
    {
        if (content == null || viewport == null) return;
        var dt = Time.unscaledDeltaTime;
        var offset = Offset();
        if (dt > 0f)
        {
            if (dragging) velocity += ((offset - previousOffset) / dt - velocity) * Math.Min(1f, dt * 10f);
            else offset = Settle(offset, dt);
        }

        SetOffset(offset);
        previousOffset = offset;
        scrollbar?.SetValueWithoutNotify(verticalNormalizedPosition);
        if (scrollbar != null) scrollbar.size = ContentHeight() <= 0f ? 1f : Math.Min(1f, viewport.rect.Height / ContentHeight());
    }

    private float Settle(float offset, float dt)
    {
        var inside = Math.Clamp(offset, 0f, Range());
        if (inside != offset) return SmoothDamp(offset, inside, dt);
        if (!inertia || MathF.Abs(velocity) < 1f)
        {
            velocity = 0f;
            return offset;
        }

        velocity *= MathF.Pow(decelerationRate, dt);
        return offset + velocity * dt;
    }

    /// <summary>A critically damped spring towards the end, carrying the fling's speed into it.</summary>
    private float SmoothDamp(float offset, float target, float dt)
    {
        var omega = 2f / Math.Max(0.0001f, elasticity);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = offset - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (MathF.Abs(result - target) < 0.5f)
        {
            velocity = 0f;
            return target;
        }

        return result;
    }

    /// <summary>Pulling past an end moves the content less and less the further it goes.</summary>
    private static float RubberBand(float overStretch, float viewSize)
    {
        if (overStretch == 0f || viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    private void OnScrollbarMoved(float value)
    {
        if (!dragging) verticalNormalizedPosition = value;
    }

    private float ContentHeight() => content?.rect.Height ?? 0f;

    private float Range() => viewport == null ? 0f : Math.Max(0f, ContentHeight() - viewport.rect.Height);

    private float Offset() => content?.anchoredPosition.Y ?? 0f;

    private void SetOffset(float offset)
    {
        if (content != null) content.anchoredPosition = new Vector2(content.anchoredPosition.X, offset);
    }
}
