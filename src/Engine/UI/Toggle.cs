/*
 * Keeps an on/off state and draws it as a switch or a checkbox. A click runs Submit, which flips
 * isOn if the control is interactable, and that setter notifies the listeners. The state changes
 * at once, while Update moves the separate knob position towards it frame by frame for DrawSwitch
 * to show.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// An on/off control that draws itself as a switch or a checkbox; a click flips it and calls
/// <see cref="onValueChanged"/>, as a press of the keys or a gamepad does. The switch's knob slides over 0.12 s.
/// </summary>
public sealed class Toggle : Graphic, IPointerClickHandler, IFocusable
{
    private const float SlideSeconds = 0.12f;
    private static readonly Color Ink = Color.Hex("#1E1B2E", 0.85f);
    private bool on;
    /// <summary>
    /// Shown position from 0 (off, left) to 1 (on, right). It trails the state during a slide and
    /// also blends the track's colour.
    /// </summary>
    private float knob;
    private bool interactableValue = true;

    public UIEvent<bool> onValueChanged { get; } = new();

    public ToggleStyle style { get; set; } = ToggleStyle.Switch;

    public Color onColor { get; set; } = Color.Hex("#37B24D");

    public Color offColor { get; set; } = Color.Hex("#C5CAD6");

    public bool isOn
    {
        get => on;
        set
        {
            // Assigning the present state calls nobody, so a listener may write the same value
            // back without starting a loop.
            if (on == value) return;
            on = value;
            onValueChanged.Invoke(value);
        }
    }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            InteractableDimming.Apply(this, value);
        }
    }

    /// <summary>Sets the state and shows it at once, without calling the listeners (loading saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        // Without this the knob would slide to the loaded state over the next frames.
        knob = value ? 1f : 0f;
    }

    public bool IsInteractable() => InteractableDimming.Allows(this, interactableValue);

    public bool CanFocus => IsInteractable();

    public void OnPointerClick(PointerEventData eventData) => Submit();

    public void Submit()
    {
        if (IsInteractable()) isOn = !isOn;
    }

    protected internal override void Update()
    {
        var target = on ? 1f : 0f;
        // The slide's share for this frame: 0.016 s / 0.12 s is about 0.133, so a full slide takes
        // eight such frames.
        var step = Time.unscaledDeltaTime / SlideSeconds;
        // Min and Max stop the knob exactly on its target; once there, the second branch leaves it
        // in place.
        knob = knob < target ? Math.Min(target, knob + step) : Math.Max(target, knob - step);
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        var fade = color.a;
        if (style == ToggleStyle.Checkbox) DrawCheckbox(list, rect, fade);
        else DrawSwitch(list, rect, fade);
    }

    private void DrawSwitch(DrawList list, Rect rect, float fade)
    {
        // The switch is kept at least 1.6 times as wide as it is high. A 160 × 120 rectangle gives
        // a height of 100, centred.
        var height = Math.Min(rect.Height, rect.Width / 1.6f);
        var track = Rect.FromCenter(rect.Center, new Vector2(rect.Width, height));
        var radius = height / 2f;
        list.FillRoundedRect(track, radius, Color.Lerp(offColor, onColor, knob).Fade(fade));
        list.FillRoundedRect(new Rect(track.X + 6f, track.Y + 6f, track.Width - 12f, height * 0.4f), radius, Color.Black.WithAlpha(0.08f * fade));
        list.StrokeRoundedRect(ShapePainter.Inset(track, 2f), radius - 2f, 4f, Ink.Fade(fade));
        var knobRadius = radius - 8f;
        // The knob's centre travels between the centres of the track's round ends. For a 160 × 100
        // track that is 50 to 110 from the left, with a knob radius of 42.
        var x = track.X + radius + (track.Width - 2f * radius) * knob;
        var center = new Vector2(x, track.Center.Y);
        list.FillCircle(center + new Vector2(0f, -4f), knobRadius, Color.Black.WithAlpha(0.18f * fade));
        list.FillCircle(center, knobRadius, Color.White.Fade(fade));
        list.StrokeCircle(center, knobRadius, 3f, Ink.Fade(fade));
    }

    private void DrawCheckbox(DrawList list, Rect rect, float fade)
    {
        // The box is the largest centred square that fits, so a wide rectangle leaves empty space
        // at its sides that is not drawn on.
        var side = Math.Min(rect.Width, rect.Height);
        var box = Rect.FromCenter(rect.Center, new Vector2(side, side));
        var radius = side * 0.22f;
        list.FillRoundedRect(box with { Y = box.Y - 5f }, radius, Color.Black.WithAlpha(0.15f * fade));
        // Fill and tick follow the state itself, not the knob position, so a checkbox changes
        // without a transition.
        list.FillRoundedRect(box, radius, (on ? onColor : Color.White).Fade(fade));
        list.StrokeRoundedRect(ShapePainter.Inset(box, 2f), radius - 2f, 4f, Ink.Fade(fade));
        if (on) Icons.Check.Draw(list, ShapePainter.Inset(box, side * 0.14f), Color.White.Fade(fade));
    }
}
