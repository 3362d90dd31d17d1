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

    public Vector2 ToWindow(Vector2 canvas)
        => new(canvas.X * Scale + Offset.X, WindowHeight - (canvas.Y * Scale + Offset.Y));

    public PixelRect ToWindow(Rect canvas)
    {
        var left = (int)MathF.Round(canvas.X * Scale + Offset.X);
        var right = (int)MathF.Round(canvas.XMax * Scale + Offset.X);
        var top = (int)MathF.Round(WindowHeight - (canvas.YMax * Scale + Offset.Y));
        var bottom = (int)MathF.Round(WindowHeight - (canvas.Y * Scale + Offset.Y));
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
