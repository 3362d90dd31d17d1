/*
 * Draws a horizontal bar with a fill and an optional handle, and sets its value from the pointer.
 * Pressing and dragging both run Follow, which maps the pointer onto the rectangle from Track, the
 * same one OnPopulate draws, so handle and pointer agree. From there normalizedValue converts the
 * fraction to the minimum–maximum range, and SetValue limits, rounds, stores and notifies.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A horizontal bar with a fill up to the value and an optional round handle; pressing or dragging
/// on it sets the value. Without a handle and with the pointer off (raycastTarget false) it serves
/// as a hit-point or progress bar.
/// </summary>
public sealed class Slider : Graphic, IPointerDownHandler, IDragHandler
{
    private static readonly Color Ink = Color.Hex("#1E1B2E", 0.85f);
    private float minimum;
    private float maximum = 1f;
    private float current;
    private bool interactableValue = true;

    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => minimum;
        // The current value is pulled into the new range without calling listeners. Setting the
        // minimum to 5 while the maximum is still 1 moves a value of 0 to 1; setting the maximum
        // to 10 next moves it to 5.
        set { minimum = value; SetValue(current, notify: false); }
    }

    public float maxValue
    {
        get => maximum;
        set { maximum = value; SetValue(current, notify: false); }
    }

    /// <summary>
    /// Applied when a value is next set; switching it on does not round the current one.
    /// </summary>
    public bool wholeNumbers { get; set; }

    public float value
    {
        get => current;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as 0 to 1 between the minimum and the maximum.</summary>
    public float normalizedValue
    {
        // An empty or reversed range reads as 0, which also avoids dividing by zero.
        get => maximum > minimum ? (current - minimum) / (maximum - minimum) : 0f;
        set => this.value = minimum + (maximum - minimum) * Math.Clamp(value, 0f, 1f);
    }

    public Color backgroundColor { get; set; } = Color.Hex("#1E1B2E", 0.25f);

    public Color fillColor { get; set; } = Color.Hex("#37B24D");

    public Color handleColor { get; set; } = Color.White;

    public bool showHandle { get; set; } = true;

    /// <summary>The bar's thickness as a fraction of the rectangle's height (the handle takes the full height).</summary>
    public float trackThickness { get; set; } = 0.45f;

    public float outlineWidth { get; set; } = 4f;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            InteractableDimming.Apply(this, value);
        }
    }

    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    public bool IsInteractable() => InteractableDimming.Allows(this, interactableValue);

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        var fade = color.a;
        var track = Track(rect);
        var radius = track.Height / 2f;
        list.FillRoundedRect(track, radius, backgroundColor.Fade(fade));
        var fraction = normalizedValue;
        if (fraction > 0f)
        {
            // The fill is at least as wide as it is high, so its round ends keep their shape. On a
            // 200 × 20 track, 5% would be 10 wide but is drawn 20 wide.
            var width = Math.Max(track.Height, track.Width * fraction);
            var fill = track with { Width = width };
            list.FillRoundedRect(fill, radius, fillColor.Fade(fade));
            // A pale strip in the upper half, since Y grows upwards: it covers 55% to 80% of the
            // track's height.
            list.FillRoundedRect(new Rect(fill.X + radius * 0.5f, fill.Y + track.Height * 0.55f, Math.Max(0f, width - radius), track.Height * 0.25f),
                track.Height * 0.125f, Color.White.WithAlpha(0.3f * fade));
        }

        if (outlineWidth > 0f) list.StrokeRoundedRect(ShapePainter.Inset(track, outlineWidth / 2f), radius - outlineWidth / 2f, outlineWidth, Ink.Fade(fade));
        if (!showHandle) return;
        // The margin of 3 leaves room for the handle's outline, which reaches half a pixel beyond
        // this radius.
        var handleRadius = rect.Height / 2f - 3f;
        var center = new Vector2(track.X + track.Width * fraction, track.Center.Y);
        list.FillCircle(center + new Vector2(0f, -4f), handleRadius, Color.Black.WithAlpha(0.2f * fade));
        list.FillCircle(center, handleRadius, handleColor.Fade(fade));
        list.StrokeCircle(center, handleRadius - 1.5f, 4f, Ink.Fade(fade));
    }

    private Rect Track(Rect rect)
    {
        var height = rect.Height * Math.Clamp(trackThickness, 0.05f, 1f);
        // With a handle, the track gives up half the height at each side so the handle stays
        // inside at both ends. A 300 × 40 rectangle gets a track 260 long, starting at 20.
        var inset = showHandle ? rect.Height / 2f : 0f;
        return new Rect(rect.X + inset, rect.Center.Y - height / 2f, rect.Width - 2f * inset, height);
    }

    private void Follow(PointerEventData eventData)
    {
        if (!IsInteractable() || rectTransform is not { } rt) return;
        var track = Track(rt.rect);
        if (track.Width <= 0f) return;
        var local = rt.CanvasToLocalPoint(eventData.position);
        // A pointer beyond either end is clamped by normalizedValue. On a track 260 long starting
        // at 20, a pointer at 85 gives 65 / 260 = 0.25.
        normalizedValue = (local.X - track.X) / track.Width;
    }

    private void SetValue(float newValue, bool notify)
    {
        // The bounds are sorted because Math.Clamp throws when the lower one is greater, which
        // happens while they are being changed one at a time.
        var low = Math.Min(minimum, maximum);
        var high = Math.Max(minimum, maximum);
        var clamped = Math.Clamp(float.IsNaN(newValue) ? low : newValue, low, high);
        // MathF.Round takes halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) clamped = MathF.Round(clamped);
        // Dragging within one whole-number step ends here, so listeners hear only real changes.
        if (clamped == current) return;
        current = clamped;
        if (notify) onValueChanged.Invoke(clamped);
    }
}
