using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// The canvas of 1080 × 1920 reference pixels fitted into the window, letterboxed: the largest
/// uniform scale that fits, centred. Both spaces have their origin at the bottom-left, y up.
/// </summary>
public static class Viewport
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static float Scale => Math.Min(Screen.width / ReferenceWidth, Screen.height / ReferenceHeight);

    public static Vector2 Offset => new((Screen.width - ReferenceWidth * Scale) / 2f, (Screen.height - ReferenceHeight * Scale) / 2f);

    public static Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;

    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale + Offset;
}
