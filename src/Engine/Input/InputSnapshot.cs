using System.Numerics;

namespace MergeLegion.Engine.Input;

/// <summary>
/// What the host read from the devices for one frame. Pointer position is in window pixels with the
/// origin at the bottom-left (y up), like every other coordinate of the engine. Button changes of the
/// pointer, the keyboard and gamepads are kept as one ordered list of events, so nothing that happened
/// between two frames is lost; the key sets sum up the keyboard's part for code that only asks whether a
/// key went down or up.
/// </summary>
public sealed class InputSnapshot
{
    private bool pointerHeld;

    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Whether the pointer's button is down now. Setting a new state records the change as an event at the
    /// current pointer position; a host that saw the presses itself adds them with <see cref="AddPointerButton"/>.
    /// </summary>
    public bool PointerHeld
    {
        get => pointerHeld;
        set
        {
            if (value != pointerHeld) AddPointerButton(value, PointerPosition);
        }
    }

    /// <summary>Wheel movement this frame; positive scrolls content down (the wheel turned away from the player).</summary>
    public float Wheel { get; set; }

    /// <summary>Button presses and releases since the last frame, in the order they happened.</summary>
    public List<InputEvent> Events { get; } = new();

    /// <summary>Keys that went up this frame.</summary>
    public HashSet<Key> KeysReleased { get; } = new();

    /// <summary>Keys that went down this frame.</summary>
    public HashSet<Key> KeysPressed { get; } = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public List<char> TypedCharacters { get; } = new();

    /// <summary>The pointer's button went down or up at a point; a repeat of the current state is ignored.</summary>
    public void AddPointerButton(bool down, Vector2 position)
    {
        if (down == pointerHeld) return;
        pointerHeld = down;
        Events.Add(InputEvent.Pointer(down, position));
    }

    /// <summary>A key went down or up: an event in the frame's order, and the key in the pressed or released set.</summary>
    public void AddKey(Key key, bool down)
    {
        Events.Add(InputEvent.Keyboard(key, down));
        (down ? KeysPressed : KeysReleased).Add(key);
    }

    /// <summary>A key went down and up again within the frame.</summary>
    public void AddKeyTap(Key key)
    {
        AddKey(key, true);
        AddKey(key, false);
    }

    /// <summary>A gamepad's button went down or up (the host reports the left stick as the d-pad).</summary>
    public void AddGamepadButton(GamepadButton button, bool down) => Events.Add(InputEvent.Gamepad(button, down));

    public void ClearFrameEvents()
    {
        Wheel = 0f;
        Events.Clear();
        KeysReleased.Clear();
        KeysPressed.Clear();
        TypedCharacters.Clear();
    }
}
