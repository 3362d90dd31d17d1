using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Tests.Support;

/// <summary>Where widgets land in the window, at the window shapes the game supports.</summary>
internal static class WindowRects
{
    /// <summary>A phone window, the reference size, and a wide window where the canvas is fitted by its height.</summary>
    public static readonly (int Width, int Height)[] Shapes = [(540, 960), (1080, 1920), (900, 1000)];

    /// <summary>The widget's rectangle in window pixels, at the current window size.</summary>
    public static Rect OnScreen(Component widget) => OnScreen(widget.Rect());

    public static Rect OnScreen(RectTransform rect)
    {
        var toCanvas = rect.LocalToCanvasMatrix();
        var local = rect.rect;
        var a = Viewport.CanvasToScreen(Vector2.Transform(local.Min, toCanvas));
        var b = Viewport.CanvasToScreen(Vector2.Transform(local.Max, toCanvas));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static bool Overlap(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.Width > 0f && overlap.Height > 0f;
    }

    /// <summary>Runs the check at every supported window shape and puts the reference size back after.</summary>
    public static void AtEveryShape(Action<(int Width, int Height)> check)
    {
        try
        {
            foreach (var shape in Shapes)
            {
                Screen.width = shape.Width;
                Screen.height = shape.Height;
                check(shape);
            }
        }
        finally
        {
            Screen.width = 1080;
            Screen.height = 1920;
        }
    }
}
