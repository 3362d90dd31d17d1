using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A clickable object: the pointer hits a graphic on it or below it, and a press and release over
/// it calls <see cref="onClick"/>. It presses in while held and springs back on release; when not
/// <see cref="interactable"/> it is dimmed to 70 % and ignores the pointer. The keys and a gamepad
/// press it through <see cref="Submit"/>, with the same press-in.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusable
{
    private readonly PressFeedback feedback = new();
    private bool interactableValue = true;

    public UIEvent onClick { get; } = new();

    /// <summary>A click on the button while it is not interactable, so a dimmed button can still say why it does nothing.</summary>
    public UIEvent onClickRefused { get; } = new();

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value) feedback.Cancel(transform);
            InteractableDimming.Apply(this, value);
        }
    }

    /// <summary>False leaves the button out of keyboard and gamepad navigation (a banner, a tool only the mouse opens); it still takes clicks.</summary>
    public bool focusable { get; set; } = true;

    public bool CanFocus => focusable && IsInteractable();

    /// <summary>Whether the button is pressed in or springing back right now.</summary>
    public bool isAnimating => feedback.IsAnimating;

    public bool IsInteractable() => InteractableDimming.Allows(this, interactableValue);

    /// <summary>Clicks the button as a press and release over it would, when it takes clicks (keys that stand for a button).</summary>
    public void Click()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>A press from the keys or a gamepad: the button presses in and springs back, and clicks, or says why it will not, as a pointer's click does.</summary>
    public void Submit()
    {
        if (!IsInteractable())
        {
            if (isActiveAndEnabled) onClickRefused.Invoke();
            return;
        }

        feedback.Tap(transform);
        onClick.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) feedback.Press(transform);
    }

    public void OnPointerUp(PointerEventData eventData) => feedback.Release();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
        else onClickRefused.Invoke();
    }

    protected internal override void Update() => feedback.Tick(transform, Time.unscaledDeltaTime);

    protected internal override void OnDisable() => feedback.Cancel(transform);
}
