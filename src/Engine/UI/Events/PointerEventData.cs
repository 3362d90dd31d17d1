using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>
/// The pointer as the event system sees it, passed to every handler. Positions are canvas pixels
/// (1080 × 1920, y up) and world units through the main camera.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    public Vector2 worldPosition { get; internal set; }

    /// <summary>Movement since the last frame, in canvas pixels.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive when turned away from the player.</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The object that took the pointer down (a down or click handler), until release or a drag begins.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object being dragged (the first drag handler above the pressed object).</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, as last told by enter and exit.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>True from the press until a drag begins: a release over the pressed object then clicks.</summary>
    public bool eligibleForClick { get; internal set; }
}
