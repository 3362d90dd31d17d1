using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Canvas space (1080 × 1920, y up) to window pixels (y down): the letterbox fit of the viewport,
/// then a flip of the vertical axis. Taken once per frame so every vertex uses the same figures.
/// </summary>
internal readonly record struct CanvasMapping(float Scale, Vector2 Offset, int WindowHeight)
{
    public static CanvasMapping FromViewport() => new(Viewport.Scale, Viewport.Offset, Screen.height);

    /// <summary>Canvas units covered by one window pixel.</summary>
    public float PixelSize => 1f / Scale;

    /// <summary>The mapping as a transform, to follow another one (a shape's local space to the canvas).</summary>
    public Matrix3x2 Matrix => new(Scale, 0f, 0f, -Scale, Offset.X, WindowHeight - Offset.Y);

    public Vector2 ToWindow(Vector2 canvas)
        => new(canvas.X * Scale + Offset.X, WindowHeight - (canvas.Y * Scale + Offset.Y));

    public Vector2 ToCanvas(Vector2 window)
        => new((window.X - Offset.X) / Scale, (WindowHeight - window.Y - Offset.Y) / Scale);

    /// <summary>The pixels whose centres the rectangle covers: edges round to the nearest pixel boundary, halves up, so a mapping moved by whole pixels rounds the same way.</summary>
    public PixelRect ToWindow(Rect canvas)
    {
        var left = (int)MathF.Floor(canvas.X * Scale + Offset.X + 0.5f);
        var right = (int)MathF.Floor(canvas.XMax * Scale + Offset.X + 0.5f);
        var top = (int)MathF.Floor(WindowHeight - (canvas.YMax * Scale + Offset.Y) + 0.5f);
        var bottom = (int)MathF.Floor(WindowHeight - (canvas.Y * Scale + Offset.Y) + 0.5f);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
