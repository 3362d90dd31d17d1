using System.Numerics;

namespace MergeLegion.Engine.Input;

/// <summary>The input of the current frame, read by the game and the event system.</summary>
public static class Input
{
    private static readonly HashSet<Key> Released = new();
    private static readonly HashSet<Key> Pressed = new();
    private static readonly HashSet<GamepadButton> PadReleased = new();
    private static readonly List<char> Typed = new();
    private static readonly List<InputEvent> PointerButtons = new();
    private static readonly List<InputEvent> Buttons = new();

    public static Vector2 mousePosition { get; private set; }

    /// <summary>The pointer's button is down at the end of the frame.</summary>
    public static bool pointerHeld { get; private set; }

    /// <summary>The pointer's button went down at least once this frame.</summary>
    public static bool pointerDown { get; private set; }

    /// <summary>The pointer's button went up at least once this frame.</summary>
    public static bool pointerUp { get; private set; }

    /// <summary>This frame's presses and releases of the pointer's button, in order: a tap within one frame is a press then a release.</summary>
    public static IReadOnlyList<InputEvent> pointerButtons => PointerButtons;

    /// <summary>This frame's key and gamepad button presses and releases, in the order they happened.</summary>
    public static IReadOnlyList<InputEvent> buttonEvents => Buttons;

    /// <summary>
    /// The device the player touched last: the pointer when it moved, pressed or scrolled, otherwise the
    /// device of the frame's last key or gamepad event. Screens show the hints of this device.
    /// </summary>
    public static InputDevice lastDevice { get; private set; }

    public static float wheel { get; private set; }

    public static IReadOnlyList<char> typedCharacters => Typed;

    /// <summary>True in the frame the key was let go.</summary>
    public static bool GetKeyUp(Key key) => Released.Contains(key);

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);

    /// <summary>The system back key was released this frame: Escape on the desktop, the right face button (B) of a gamepad.</summary>
    public static bool backPressed => Released.Contains(Key.Escape) || PadReleased.Contains(GamepadButton.FaceRight);

    /// <summary>Counts a device as the one used last until the next input says otherwise, as a gallery that shows keyboard play does.</summary>
    public static void UseDevice(InputDevice device) => lastDevice = device;

    internal static void Apply(InputSnapshot snapshot)
    {
        if (snapshot.PointerPosition != mousePosition || snapshot.Wheel != 0f) lastDevice = InputDevice.Pointer;
        mousePosition = snapshot.PointerPosition;
        pointerHeld = snapshot.PointerHeld;
        PointerButtons.Clear();
        Buttons.Clear();
        PadReleased.Clear();
        pointerDown = pointerUp = false;
        foreach (var change in snapshot.Events)
        {
            lastDevice = change.Device;
            if (change.Device != InputDevice.Pointer)
            {
                Buttons.Add(change);
                if (change.Device == InputDevice.Gamepad && !change.Down) PadReleased.Add(change.GamepadButton);
                continue;
            }

            PointerButtons.Add(change);
            pointerDown |= change.Down;
            pointerUp |= !change.Down;
        }

        wheel = snapshot.Wheel;
        Copy(snapshot.KeysReleased, Released);
        Copy(snapshot.KeysPressed, Pressed);
        Typed.Clear();
        Typed.AddRange(snapshot.TypedCharacters);
    }

    private static void Copy(HashSet<Key> from, HashSet<Key> to)
    {
        to.Clear();
        foreach (var key in from) to.Add(key);
    }

    internal static void Reset()
    {
        Released.Clear();
        Pressed.Clear();
        PadReleased.Clear();
        Typed.Clear();
        PointerButtons.Clear();
        Buttons.Clear();
        mousePosition = Vector2.Zero;
        pointerHeld = pointerDown = pointerUp = false;
        lastDevice = InputDevice.Pointer;
        wheel = 0f;
    }
}
