using System.Numerics;

namespace MergeLegion.Engine.Input;

/// <summary>The input of the current frame, read by the game and the event system.</summary>
public static class Input
{
    private static readonly HashSet<Key> Released = new();
    private static readonly HashSet<Key> Pressed = new();
    private static readonly List<char> Typed = new();
    private static readonly List<InputEvent> PointerButtons = new();

    public static Vector2 mousePosition { get; private set; }

    /// <summary>The pointer's button is down at the end of the frame.</summary>
    public static bool pointerHeld { get; private set; }

    /// <summary>The pointer's button went down at least once this frame.</summary>
    public static bool pointerDown { get; private set; }

    /// <summary>The pointer's button went up at least once this frame.</summary>
    public static bool pointerUp { get; private set; }

    /// <summary>This frame's presses and releases of the pointer's button, in order: a tap within one frame is a press then a release.</summary>
    public static IReadOnlyList<InputEvent> pointerButtons => PointerButtons;

    public static float wheel { get; private set; }

    public static IReadOnlyList<char> typedCharacters => Typed;

    /// <summary>True in the frame the key was let go.</summary>
    public static bool GetKeyUp(Key key) => Released.Contains(key);

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);

    /// <summary>The system back key (Escape on the desktop) was released this frame.</summary>
    public static bool backPressed => Released.Contains(Key.Escape);

    internal static void Apply(InputSnapshot snapshot)
    {
        mousePosition = snapshot.PointerPosition;
        pointerHeld = snapshot.PointerHeld;
        PointerButtons.Clear();
        pointerDown = pointerUp = false;
        foreach (var change in snapshot.Events)
        {
            if (change.Device != InputDevice.Pointer) continue;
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
        Typed.Clear();
        PointerButtons.Clear();
        mousePosition = Vector2.Zero;
        pointerHeld = pointerDown = pointerUp = false;
        wheel = 0f;
    }
}
