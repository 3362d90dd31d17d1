/*
 * Appends small stylised props to a ShapeSetBuilder owned by the caller, who builds the set once
 * all its props are in. Each prop is placed by a foot, centre or start point, and nearly all its
 * measurements are fractions of one size, so it scales without changing shape. Within a prop,
 * shade goes in first and body and light over it, so the order of calls decides what stays
 * visible. Cloud differs: it creates and builds its own set around the origin, so that it can be
 * placed separately.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Props that several themes share: hills, trees, bushes, clouds, pebbles, tufts and cracks.</summary>
internal static class SceneryProps
{
    /// <summary>A rounded hill rising from its base line (its lower half hides below the horizon), with a soft highlight.</summary>
    public static void Hill(ShapeSetBuilder shapes, float centerX, float baseY, float halfWidth, float height, Color color, Color light)
    {
        // height is the ellipse's vertical radius, so the crest stands exactly that far above
        // baseY and the same amount lies below it.
        shapes.Ellipse(new Vector2(centerX, baseY), halfWidth, height, color);
        // The highlight tops out at 0.86 of the height (0.28 + 0.58), staying inside the crest.
        shapes.Ellipse(new Vector2(centerX - halfWidth * 0.18f, baseY + height * 0.28f), halfWidth * 0.62f, height * 0.58f, light);
    }

    /// <summary>A round-crowned tree standing on its foot point.</summary>
    public static void RoundTree(ShapeSetBuilder shapes, Vector2 foot, float height, in FoliageColors colors)
    {
        var h = height;
        // The trunk starts slightly below the foot, so it looks planted, and ends inside the
        // crown, which covers its top.
        shapes.RoundedRect(Rect.FromMinMax(foot + new Vector2(-0.07f * h, -0.05f * h), foot + new Vector2(0.07f * h, 0.5f * h)), 0.03f * h, colors.Trunk);
        shapes.Circle(foot + new Vector2(-0.2f * h, 0.46f * h), 0.22f * h, colors.Shade);
        shapes.Circle(foot + new Vector2(0.21f * h, 0.44f * h), 0.22f * h, colors.Shade);
        shapes.Circle(foot + new Vector2(0f, 0.66f * h), 0.32f * h, colors.Shade);
        // Body circles are smaller than the shade circles behind them. The main pair share a top
        // at 0.98 of the height (0.66 + 0.32 and 0.7 + 0.28), so shade shows mostly along the
        // underside.
        shapes.Circle(foot + new Vector2(-0.19f * h, 0.5f * h), 0.2f * h, colors.Body);
        shapes.Circle(foot + new Vector2(0.18f * h, 0.49f * h), 0.19f * h, colors.Body);
        shapes.Circle(foot + new Vector2(-0.02f * h, 0.7f * h), 0.28f * h, colors.Body);
        shapes.Circle(foot + new Vector2(-0.1f * h, 0.78f * h), 0.13f * h, colors.Light);
    }

    /// <summary>A pointed pine tree of three tiers.</summary>
    public static void PineTree(ShapeSetBuilder shapes, Vector2 foot, float height, in FoliageColors colors)
    {
        var h = height;
        shapes.Rect(Rect.FromMinMax(foot + new Vector2(-0.05f * h, -0.05f * h), foot + new Vector2(0.05f * h, 0.3f * h)), colors.Trunk);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0.2, 0.44 and 0.68 of the height and each rises 0.42, so every tier
            // begins 0.18 below the tip of the one before and no trunk shows between them. The
            // last tip reaches 1.1 times the given height.
            var baseY = 0.2f * h + tier * 0.24f * h;
            var half = (0.34f - tier * 0.07f) * h;
            var top = baseY + 0.42f * h;
            shapes.Polygon(colors.Shade, foot + new Vector2(-half, baseY), foot + new Vector2(half, baseY), foot + new Vector2(0f, top));
            // Stops just right of the centre line and a little above the base, leaving the right
            // side and a thin lower edge in shade.
            shapes.Polygon(colors.Body, foot + new Vector2(-half, baseY + 0.02f * h), foot + new Vector2(half * 0.15f, baseY + 0.02f * h), foot + new Vector2(0f, top));
        }
    }

    /// <summary>A bush of three puffs sitting on its foot point.</summary>
    public static void Bush(ShapeSetBuilder shapes, Vector2 foot, float width, Color body, Color light)
    {
        var w = width;
        // The side puffs reach a little past the given width: about 1.09 times it in total.
        shapes.Circle(foot + new Vector2(-0.3f * w, 0.18f * w), 0.25f * w, body);
        shapes.Circle(foot + new Vector2(0.3f * w, 0.16f * w), 0.24f * w, body);
        shapes.Circle(foot + new Vector2(0f, 0.3f * w), 0.33f * w, body);
        shapes.Ellipse(foot + new Vector2(-0.08f * w, 0.42f * w), 0.16f * w, 0.1f * w, light);
    }

    /// <summary>A puffy cloud around its own origin: a flat shaded base and round tops.</summary>
    public static ShapeSet Cloud(float size, Color body, Color shade, int salt)
    {
        var shapes = new ShapeSetBuilder();
        var s = size;
        shapes.Capsule(new Vector2(-0.9f * s, -0.05f * s), new Vector2(0.9f * s, -0.05f * s), 0.32f * s, shade);
        // Value is below 1, so the cast yields 0 or 1 and a cloud has three or four puffs.
        var puffs = 3 + (int)(Scatter.Value(salt, 71) * 2f);
        for (var i = 0; i < puffs; i++)
        {
            // Runs from 0 at the left puff to 1 at the right. The test for a single puff avoids
            // dividing by zero if the count is ever lowered.
            var t = puffs == 1 ? 0.5f : i / (puffs - 1f);
            var x = (-0.8f + 1.6f * t) * s;
            // The sine makes the middle puffs largest: 0.38 at the ends, 0.66 at the centre, each
            // varied by up to 0.06.
            var radius = (0.38f + 0.28f * MathF.Sin(t * MathF.PI) + Scatter.Range(i, salt, -0.06f, 0.06f)) * s;
            shapes.Circle(new Vector2(x, 0.02f * s + radius * 0.55f), radius, body);
        }

        // Added last to join the puffs into one body; it sits higher and is thinner than the
        // shaded capsule, whose lower edge stays visible.
        shapes.Capsule(new Vector2(-0.86f * s, 0.02f * s), new Vector2(0.86f * s, 0.02f * s), 0.27f * s, body);
        return shapes.Build();
    }

    /// <summary>A little stone with a light top.</summary>
    public static void Pebble(ShapeSetBuilder shapes, Vector2 center, float size, Color color, Color light)
    {
        shapes.Ellipse(center, size, size * 0.62f, color);
        shapes.Ellipse(center + new Vector2(-size * 0.22f, size * 0.18f), size * 0.45f, size * 0.22f, light);
    }

    /// <summary>A tuft of three blades of grass.</summary>
    public static void Tuft(ShapeSetBuilder shapes, Vector2 foot, float size, Color color)
    {
        var blade = size * 0.09f;
        // The outer blades lean outwards and stay shorter; the middle one reaches the full size
        // and overlaps their roots.
        shapes.Polygon(color, foot + new Vector2(-blade * 2.2f, 0f), foot + new Vector2(-blade * 0.6f, 0f), foot + new Vector2(-size * 0.42f, size * 0.72f));
        shapes.Polygon(color, foot + new Vector2(blade * 0.6f, 0f), foot + new Vector2(blade * 2.2f, 0f), foot + new Vector2(size * 0.4f, size * 0.66f));
        shapes.Polygon(color, foot + new Vector2(-blade, 0f), foot + new Vector2(blade, 0f), foot + new Vector2(size * 0.04f, size));
    }

    /// <summary>A zigzag crack of a few segments.</summary>
    public static void Crack(ShapeSetBuilder shapes, Vector2 start, float length, float thickness, Color color, int salt)
    {
        Span<Vector2> points = stackalloc Vector2[4];
        points[0] = start;
        for (var i = 1; i < points.Length; i++)
        {
            var step = length / (points.Length - 1);
            // Each point builds on the one before, and x always advances, so a crack runs
            // rightwards for a positive length. Three segments of 0.7 to 1.2 steps make it span
            // 0.7 to 1.2 times length.
            points[i] = points[i - 1] + new Vector2(step * Scatter.Range(i, salt, 0.7f, 1.2f), step * Scatter.Range(i, salt + 1, -0.35f, 0.35f));
        }

        shapes.Path(thickness, color, points);
    }
}
