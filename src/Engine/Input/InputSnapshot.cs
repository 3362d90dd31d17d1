using System.Numerics;

namespace MergeLegion.Engine.Input;

/// <summary>
/// What the host read from the devices for one frame. Pointer position is in window pixels with the
/// origin at the bottom-left (y up), like every other coordinate of the engine.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls content down (the wheel turned away from the player).</summary>
    public float Wheel { get; set; }

    public HashSet<Key> KeysReleased { get; } = new();

    public HashSet<Key> KeysPressed { get; } = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public List<char> TypedCharacters { get; } = new();

    public void ClearFrameEvents()
    {
        Wheel = 0f;
        KeysReleased.Clear();
        KeysPressed.Clear();
        TypedCharacters.Clear();
    }
}
