using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// Vertical gradients drawn as thin horizontal bands of one colour each. Inside a rounded frame the bands
/// are pulled in at the corners, so a thumbnail's sky and ground follow its rounded outline.
/// </summary>
internal static class GradientBands
{
    public static void Fill(DrawList list, Rect area, Color bottom, Color top, int bands) => Fill(list, area, bottom, top, bands, area, 0f);

    public static void Fill(DrawList list, Rect area, Color bottom, Color top, int bands, Rect frame, float cornerRadius)
    {
        if (bands <= 0 || area.Height <= 0f) return;
        Span<Vector2> quad = stackalloc Vector2[4];
        var step = area.Height / bands;
        for (var i = 0; i < bands; i++)
        {
            var y0 = area.Y + i * step;
            var y1 = y0 + step;
            var inset0 = CornerInset(frame, cornerRadius, y0);
            var inset1 = CornerInset(frame, cornerRadius, y1);
            quad[0] = new Vector2(area.X + inset0, y0);
            quad[1] = new Vector2(area.XMax - inset0, y0);
            quad[2] = new Vector2(area.XMax - inset1, y1);
            quad[3] = new Vector2(area.X + inset1, y1);
            list.FillPolygon(quad, Color.Lerp(bottom, top, (i + 0.5f) / bands));
        }
    }

    /// <summary>How far the rounded corners of the frame reach in from its sides at a height.</summary>
    private static float CornerInset(Rect frame, float radius, float y)
    {
        if (radius <= 0f) return 0f;
        var into = Math.Max(frame.Y + radius - y, y - (frame.YMax - radius));
        if (into <= 0f) return 0f;
        into = Math.Min(into, radius);
        return radius - MathF.Sqrt(radius * radius - into * into);
    }
}
