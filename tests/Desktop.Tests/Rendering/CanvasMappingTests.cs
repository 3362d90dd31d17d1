/*
 * Checks how CanvasMapping fits the 1080 by 1920 canvas into a window, centred between bars, and
 * flips y to count from the top. In a 960 by 540 window the scale is 540 / 1920 = 0.28125, so the
 * canvas is 303.75 pixels wide and starts at (960 - 303.75) / 2 = 328.125.
 */
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class CanvasMappingTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 960f)]
    [InlineData(540, 960, 1080f, 1920f, 540f, 0f)]
    [InlineData(960, 540, 0f, 0f, 328.125f, 540f)]
    [InlineData(960, 540, 1080f, 1920f, 631.875f, 0f)]
    [InlineData(1080, 2400, 0f, 0f, 0f, 2160f)]
    [InlineData(1080, 2400, 540f, 1920f, 540f, 240f)]
    public void Canvas_points_land_in_the_letterboxed_window_with_y_pointing_down(int width, int height, float x, float y, float windowX, float windowY)
    {
        var window = MappingFor(width, height).ToWindow(new Vector2(x, y));

        Assert.Equal(windowX, window.X, 3);
        Assert.Equal(windowY, window.Y, 3);
    }

    [Theory]
    [InlineData(960, 540, 0f, 0f, 1080f, 1920f, 328, 0, 304, 540)]
    [InlineData(540, 960, 0f, 0f, 1080f, 960f, 0, 480, 540, 480)]
    [InlineData(1080, 2400, 100f, 1800f, 200f, 100f, 100, 260, 200, 100)]
    public void Clip_rects_become_window_pixel_rects_counted_from_the_top(
        int width, int height, float x, float y, float w, float h, int left, int top, int pixelWidth, int pixelHeight)
    {
        // Rectangles land on whole pixels: edges at 328.125 and 631.875 become 328 and 632, a
        // width of 304.
        var pixels = MappingFor(width, height).ToWindow(new Rect(x, y, w, h));

        Assert.Equal(new PixelRect(left, top, pixelWidth, pixelHeight), pixels);
    }

    private static CanvasMapping MappingFor(int width, int height)
    {
        // FromViewport takes the size from the static Screen, so it must be set first.
        Screen.width = width;
        Screen.height = height;
        return CanvasMapping.FromViewport();
    }
}
