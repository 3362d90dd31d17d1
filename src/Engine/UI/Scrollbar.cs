/*
 * Draws a vertical track with a thumb and turns presses and drags on it into a value from 0 to 1.
 * Both pointer handlers end in Follow, which reverses the geometry of Thumb and assigns value, so
 * SetValue does the clamping, storing and notifying. ScrollRect listens to onValueChanged and
 * writes its position back silently in LateUpdate, which keeps its own movement from returning as
 * a scroll command.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A vertical track with a thumb. <see cref="value"/> runs from 0 (thumb at the bottom) to 1 (at the
/// top), <see cref="size"/> is the thumb's share of the track. Dragging the thumb, or pressing the
/// track, moves the value.
/// </summary>
public sealed class Scrollbar : Graphic, IPointerDownHandler, IDragHandler
{
    private float current = 1f;
    private float thumbShare = 0.2f;
    /// <summary>
    /// Pointer height above the thumb's centre at the press, kept for the drag so the thumb does
    /// not jump to centre itself under the pointer.
    /// </summary>
    private float grabOffset;

    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => current;
        set => SetValue(value, notify: true);
    }

    public float size
    {
        get => thumbShare;
        set => thumbShare = Math.Clamp(value, 0f, 1f);
    }

    public Color trackColor { get; set; } = Color.Hex("#1E1B2E", 0.12f);

    public Color thumbColor { get; set; } = Color.Hex("#1E1B2E", 0.45f);

    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (rectTransform is not { } rt) return;
        var rect = rt.rect;
        var thumb = Thumb(rect);
        var local = rt.CanvasToLocalPoint(eventData.position);
        // Testing at the thumb's own centre X lets height alone decide. A press outside the thumb
        // leaves 0, so the thumb centres on the pointer.
        grabOffset = thumb.Contains(new Vector2(thumb.Center.X, local.Y)) ? local.Y - thumb.Center.Y : 0f;
        Follow(rect, local.Y);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (rectTransform is not { } rt) return;
        Follow(rt.rect, rt.CanvasToLocalPoint(eventData.position).Y);
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        var radius = rect.Width / 2f;
        list.FillRoundedRect(rect, radius, trackColor.Fade(color.a));
        list.FillRoundedRect(ShapePainter.Inset(Thumb(rect), 2f), radius - 2f, thumbColor.Fade(color.a));
    }

    private Rect Thumb(Rect rect)
    {
        // The thumb is never shorter than the track is wide, so a tiny share still leaves
        // something to grab. A 20 × 400 track with share 0.2 gives length 80 and free travel 320.
        var length = Math.Max(rect.Width, rect.Height * thumbShare);
        var free = rect.Height - length;
        return new Rect(rect.X, rect.Y + free * current, rect.Width, length);
    }

    private void Follow(Rect rect, float localY)
    {
        var length = Math.Max(rect.Width, rect.Height * thumbShare);
        var free = rect.Height - length;
        // A thumb that fills the track has no travel, and dividing by it would be meaningless.
        if (free <= 0f) return;
        // On a 20 × 400 track with an 80 long thumb, a pointer 280 above the bottom with no grab
        // offset gives (280 - 40) / 320 = 0.75.
        value = (localY - grabOffset - length / 2f - rect.Y) / free;
    }

    private void SetValue(float newValue, bool notify)
    {
        // Math.Clamp passes NaN through, and NaN equals nothing, so it would be stored and sent to
        // listeners.
        var clamped = Math.Clamp(float.IsNaN(newValue) ? 0f : newValue, 0f, 1f);
        if (clamped == current) return;
        current = clamped;
        if (notify) onValueChanged.Invoke(clamped);
    }
}
