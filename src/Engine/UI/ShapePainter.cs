using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>Fills and outlines the image shapes, and the soft shadow and pie pieces built from them.</summary>
internal static class ShapePainter
{
    private const int ShadowLayers = 5;

    public static void Fill(DrawList list, ImageShape shape, Rect rect, float radius, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        switch (shape)
        {
            case ImageShape.Circle:
                list.FillEllipse(rect.Center, rect.Width / 2f, rect.Height / 2f, color);
                break;
            case ImageShape.RoundedRectangle:
                list.FillRoundedRect(rect, radius, color);
                break;
            default:
                list.FillRect(rect, color);
                break;
        }
    }

    /// <summary>An outline that stays inside the shape's rectangle.</summary>
    public static void Stroke(DrawList list, ImageShape shape, Rect rect, float radius, float width, Color color)
    {
        var inner = Inset(rect, width / 2f);
        if (inner.Width <= 0f || inner.Height <= 0f) return;
        switch (shape)
        {
            case ImageShape.Circle:
                list.StrokeEllipse(inner.Center, inner.Width / 2f, inner.Height / 2f, width, color);
                break;
            case ImageShape.RoundedRectangle:
                list.StrokeRoundedRect(inner, Math.Max(0f, radius - width / 2f), width, color);
                break;
            default:
                list.StrokeRect(inner, width, color);
                break;
        }
    }

    /// <summary>Layers of the shape, each a little larger and fainter, so the edge fades out softly.</summary>
    public static void SoftShadow(DrawList list, ImageShape shape, Rect rect, float radius, Vector2 offset, float softness, Color color)
    {
        var moved = new Rect(rect.X + offset.X, rect.Y + offset.Y, rect.Width, rect.Height);
        var layerColor = color.Fade(1f / ShadowLayers);
        for (var i = ShadowLayers; i >= 1; i--)
        {
            var grow = softness * (i / (float)ShadowLayers - 0.5f);
            Fill(list, shape, Inset(moved, -grow), radius + Math.Max(0f, grow), layerColor);
        }
    }

    /// <summary>
    /// A vertical gradient as horizontal bands, top colour to bottom colour. Opaque bands overlap by half a
    /// pixel against seams; see-through ones must not, or every seam would show as a darker line.
    /// </summary>
    public static void Gradient(DrawList list, Rect rect, Color top, Color bottom)
    {
        // About one band per twelve reference pixels, so a tall, soft veil shows no steps.
        var bands = Math.Clamp((int)(rect.Height / 12f), 24, 160);
        var bandHeight = rect.Height / bands;
        var seamOverlap = top.A == 255 && bottom.A == 255 ? 0.5f : 0f;
        for (var i = 0; i < bands; i++)
        {
            var y = rect.Y + i * bandHeight;
            var overlap = i < bands - 1 ? seamOverlap : 0f;
            list.FillRect(new Rect(rect.X, y, rect.Width, bandHeight + overlap), Color.Lerp(bottom, top, (i + 0.5f) / bands));
        }
    }

    /// <summary>The part of the inscribed ellipse swept clockwise from the top by the given fraction.</summary>
    public static void Pie(DrawList list, Rect rect, float amount, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[66];
        var steps = Math.Max(2, (int)MathF.Ceiling(64 * amount));
        var center = rect.Center;
        points[0] = center;
        for (var i = 0; i <= steps; i++)
        {
            var angle = MathF.PI / 2f - MathF.Tau * amount * i / steps;
            points[i + 1] = center + new Vector2(MathF.Cos(angle) * rect.Width / 2f, MathF.Sin(angle) * rect.Height / 2f);
        }

        list.FillPolygon(points[..(steps + 2)], color);
    }

    public static Rect Inset(Rect rect, float by) => new(rect.X + by, rect.Y + by, rect.Width - 2f * by, rect.Height - 2f * by);
}
