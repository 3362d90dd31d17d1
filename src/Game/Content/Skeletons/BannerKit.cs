using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Skeletons;

/// <summary>Pieces of the full-width banners: a ribbon with folded tails, hazard stripes, big outlined words.</summary>
public static class BannerKit
{
    /// <summary>A ribbon of the given half width and height around the origin, with tails behind its ends.</summary>
    public static Attachment Ribbon(float halfWidth, float halfHeight, Color face, Color fold)
    {
        var tail = halfWidth + 0.9f;
        var inner = halfWidth - 0.3f;
        var notch = tail - 0.45f;
        var low = -halfHeight - 0.25f;
        var high = halfHeight - 0.25f;
        return Group(
            Poly(fold, true, -inner, -0.25f, -inner, high, -tail, high, -notch, -0.25f),
            Poly(fold, true, -inner, low, -inner, -0.25f, -notch, -0.25f, -tail, low),
            Poly(fold, true, inner, -0.25f, notch, -0.25f, tail, high, inner, high),
            Poly(fold, true, inner, low, tail, low, notch, -0.25f, inner, -0.25f),
            Box(-halfWidth, -halfHeight, halfWidth * 2f, halfHeight * 2f, 0.2f, face),
            Box(-halfWidth + 0.2f, halfHeight - 0.32f, halfWidth * 2f - 0.4f, 0.16f, 0.08f, Color.White.WithAlpha(0.3f), false));
    }

    /// <summary>A strip of yellow and dark diagonal stripes between two heights.</summary>
    public static Attachment HazardStrip(float halfWidth, float bottom, float top)
    {
        var dark = Color.Hex("#1E1B2E");
        var yellow = Color.Hex("#FFD43B");
        var height = top - bottom;
        var parts = new List<Attachment> { Box(-halfWidth, bottom, halfWidth * 2f, height, 0.04f, dark) };
        const float step = 0.5f;
        for (var x = -halfWidth + 0.1f; x + step * 0.5f + height <= halfWidth; x += step)
        {
            parts.Add(Poly(yellow, false, x, bottom + 0.04f, x + step * 0.5f, bottom + 0.04f, x + step * 0.5f + height - 0.08f, top - 0.04f, x + height - 0.08f, top - 0.04f));
        }

        return Group(parts.ToArray());
    }

    public static TextAttachment Words(string text, float size, Color color, float y = 0f)
        => new("words", text, new Vector2(0f, y), size, color, size * 0.08f);
}
