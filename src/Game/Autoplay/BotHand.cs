using System.Numerics;
using MergeLegion.Engine.Input;

namespace MergeLegion.Game.Autoplay;

/// <summary>
/// The bot's finger: gestures queued as one pointer state per frame (a tap, a drag, the back key) and
/// played into the frame's input snapshot, so the game sees them as it sees a player's mouse.
/// </summary>
public sealed class BotHand
{
    /// <summary>Frames of a drag between pressing on a troop and letting it go over another cell.</summary>
    public const int DragFrames = 10;

    private readonly Queue<Frame> frames = new();
    private Vector2 last;

    /// <summary>True while a gesture is still being played.</summary>
    public bool Busy => frames.Count > 0;

    public void Tap(Vector2 at)
    {
        frames.Enqueue(new Frame(at, true, false));
        frames.Enqueue(new Frame(at, false, false));
    }

    /// <summary>Presses at one point, moves to the other in even steps, holds there a moment and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        frames.Enqueue(new Frame(from, true, false));
        for (var step = 1; step <= DragFrames; step++) frames.Enqueue(new Frame(Vector2.Lerp(from, to, step / (float)DragFrames), true, false));
        frames.Enqueue(new Frame(to, true, false));
        frames.Enqueue(new Frame(to, false, false));
    }

    /// <summary>The back key, with the pointer left where it is when the key goes.</summary>
    public void Back() => frames.Enqueue(new Frame(null, false, true));

    /// <summary>Writes this frame's pointer into the snapshot; with nothing queued the pointer rests, released, where it was.</summary>
    public void Apply(InputSnapshot input)
    {
        var frame = frames.Count > 0 ? frames.Dequeue() : new Frame(null, false, false);
        last = frame.At ?? last;
        input.PointerPosition = last;
        input.PointerHeld = frame.Held;
        if (frame.Back) input.KeysReleased.Add(Key.Escape);
    }

    private readonly record struct Frame(Vector2? At, bool Held, bool Back);
}
