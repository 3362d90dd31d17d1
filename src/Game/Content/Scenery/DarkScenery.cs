/*
 * Builds the scenery theme for EnvironmentType.Dark from fixed colours and numbered Scatter draws.
 * Build lists the backdrop layers from parallax 1 down to 0.42 and the ground layers at 0, calling
 * one method for each static shape layer. Spires and DeadWood walk their layer's span from left to
 * right, Moss goes through scattered ground spots, and all three hand single objects to smaller
 * helpers. Later shapes in a set cover earlier ones, so the order of calls is part of the picture.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Dark: a violet night with two moons and twinkling stars, crooked spires with lit windows, bare trees and a glowing moss field.</summary>
internal static class DarkScenery
{
    private const float H = BattlefieldLayout.HorizonY;

    private static readonly ThemePalette Palette = new(Color.Hex("#3A2E5C"), Color.Hex("#7A5FA8"), Color.Hex("#4E5B3C"));

    private static readonly Color Spire = Color.Hex("#2E2550");
    private static readonly Color SpireLit = Color.Hex("#3F3368");
    private static readonly Color Lamp = Color.Hex("#FFD66B");
    private static readonly Color Glow = Color.Hex("#6FF2D8");

    private static readonly MoteStyle Stars = new(Color.Hex("#FFF6D8"), Color.Hex("#BFA8FF", 0.3f), 0.035f, 0.1f) { Twinkle = 0.8f, TwinkleSpeed = 1.8f };
    private static readonly MoteStyle Fireflies = new(Color.Hex("#E6FF9A"), Color.Hex("#B8FF6A", 0.3f), 0.04f, 0.14f) { Sway = 0.35f, SwaySpeed = 0.8f, Twinkle = 0.6f, TwinkleSpeed = 3f };

    public static SceneryTheme Build()
    {
        var (skyMin, skyMax) = BattlefieldLayout.LayerSpan(1f);
        var (groundMin, groundMax) = BattlefieldLayout.LayerSpan(0f);
        // Where a layer's content is laid out over a span, the same parallax must go to the layer
        // and to LayerSpan; change one alone and the shapes no longer fit the width they were
        // spread over.
        var backdrop = new SceneryLayer[]
        {
            new MoteLayer(1f, Stars, new Rect(skyMin, H + 2f, skyMax - skyMin, BattlefieldLayout.SkyTopY - H - 2f), 46, 120),
            new ShapeLayer(1f, Moons()),
            CloudLayers.Drifting(0.95f, 4, 121, Color.Hex("#8E76BE", 0.32f), Color.Hex("#6A5496", 0.28f), 4.5f, 7.4f, 0.7f, 1.1f, 0.09f),
            new ShapeLayer(0.85f, Spires(0.85f, Palette.Haze(Spire, 0.45f), Palette.Haze(SpireLit, 0.45f), 2.2f, 4.2f, 1.6f, 122, lamps: false)),
            new ShapeLayer(0.68f, Spires(0.68f, Spire, SpireLit, 2.6f, 5f, 2.5f, 123, lamps: true)),
            new ShapeLayer(0.42f, DeadWood()),
        };
        var ground = new SceneryLayer[]
        {
            new ShapeLayer(0f, Moss()),
            new MoteLayer(0f, Fireflies, new Rect(groundMin, -2f, groundMax - groundMin, H + 3f), 22, 124),
        };
        return new SceneryTheme(EnvironmentType.Dark, Palette, backdrop, ground);
    }

    private static ShapeSet Moons()
    {
        var shapes = new ShapeSetBuilder();
        var big = new Vector2(2.6f, 6.9f);
        shapes.Circle(big, 2f, Color.Hex("#BBA7F0", 0.12f));
        shapes.Circle(big, 1.4f, Color.Hex("#BBA7F0", 0.22f));
        shapes.Circle(big, 0.95f, Color.Hex("#F4EEFF"));
        shapes.Circle(big + new Vector2(0.3f, 0.25f), 0.2f, Color.Hex("#DCD2F3"));
        shapes.Circle(big + new Vector2(-0.35f, -0.2f), 0.26f, Color.Hex("#DCD2F3"));
        shapes.Circle(big + new Vector2(0.25f, -0.45f), 0.12f, Color.Hex("#DCD2F3"));

        // A crescent: a small moon with a disc of the sky's own colour laid over it.
        var small = new Vector2(-3.3f, 8f);
        shapes.Circle(small, 0.75f, Color.Hex("#FFE9B8", 0.15f));
        shapes.Circle(small, 0.45f, Color.Hex("#FFE9B8"));
        // Turns the covering disc's centre into a fraction of the sky, 0 at the horizon and 1 at
        // the top, to look up the colour behind it. The 0.12 must match the disc's vertical offset
        // below, or the cover shows as a patch of the wrong shade.
        var height = (small.Y + 0.12f - H) / (BattlefieldLayout.SkyTopY - H);
        shapes.Circle(small + new Vector2(0.2f, 0.12f), 0.38f, Palette.SkyAt(height));
        return shapes.Build();
    }

    /// <summary>
    /// Serves both spire rows: the far one gets hazed colours and no lamps, the near one full
    /// colours, taller spires and lit windows.
    /// </summary>
    private static ShapeSet Spires(float parallax, Color body, Color lit, float minHeight, float maxHeight, float spacing, int salt, bool lamps)
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(parallax);
        var i = 0;
        // The step reads i before i++ runs, so each gap uses the index of the spire just placed.
        // With spacing 1.6 the gap lies between 1.12 and 2.08. Going one unit past the span keeps
        // its right end from looking bare.
        for (var x = minX; x < maxX + 1f; x += spacing * Scatter.Range(i, salt, 0.7f, 1.3f), i++)
        {
            var height = Scatter.Range(i, salt + 1, minHeight, maxHeight);
            var width = Scatter.Range(i, salt + 2, 0.55f, 0.9f);
            CrookedSpire(shapes, new Vector2(x, H - 0.3f), width, height, body, lit, lamps, salt * 31 + i);
            // Spires with an even index also get a low block reaching 0.7 of the spacing to their
            // right, which joins the feet into a broken wall instead of leaving them as lone
            // needles.
            if (i % 2 == 0) shapes.Rect(Rect.FromMinMax(new Vector2(x, H - 0.3f), new Vector2(x + spacing * 0.7f, H + height * 0.22f)), body);
        }

        return shapes.Build();
    }

    /// <summary>A leaning spire built from stacked segments that each bend a little, with a crooked tip and lit windows.</summary>
    private static void CrookedSpire(ShapeSetBuilder shapes, Vector2 foot, float width, float height, Color body, Color lit, bool lamps, int salt)
    {
        const int segments = 4;
        var left = foot.X - width / 2f;
        var right = foot.X + width / 2f;
        var y = foot.Y;
        // The four segments share 80 percent of the height and the tip takes the rest: at height 4
        // each segment is 0.8 tall, the stack ends at 3.2 and the tip adds 0.8.
        var step = height * 0.8f / segments;
        for (var s = 0; s < segments; s++)
        {
            var lean = Scatter.Range(s, salt, -0.22f, 0.22f);
            var narrow = width * 0.09f;
            // Both edges shift by the same lean and close in by 9 percent of the full width, so
            // four segments leave 28 percent: 0.9 shrinks to 0.252. The new edges become the next
            // segment's bottom, which keeps the stack free of gaps.
            var nextLeft = left + lean + narrow;
            var nextRight = right + lean - narrow;
            shapes.Polygon(body, new Vector2(left, y), new Vector2(right, y), new Vector2(nextRight, y + step), new Vector2(nextLeft, y + step));
            // Taking 30 percent of the width at both the bottom and the top makes the lit strip
            // follow the segment's lean.
            shapes.Polygon(lit, new Vector2(left, y), new Vector2(left + (right - left) * 0.3f, y), new Vector2(nextLeft + (nextRight - nextLeft) * 0.3f, y + step), new Vector2(nextLeft, y + step));
            // The lowest segment stays dark, and each one above it gets a window only when its own
            // draw falls below 0.6.
            if (lamps && s > 0 && Scatter.Value(s, salt + 1) < 0.6f)
            {
                // The mean of the four corners is the middle of the leaning segment; the extra
                // 0.05 moves the window away from the lit strip on the left.
                var center = new Vector2((left + right + nextLeft + nextRight) / 4f + 0.05f, y + step * 0.5f);
                shapes.Circle(center, 0.16f, Lamp.Fade(0.25f));
                shapes.Capsule(center - new Vector2(0f, 0.07f), center + new Vector2(0f, 0.07f), 0.06f, Lamp);
            }

            (left, right) = (nextLeft, nextRight);
            y += step;
        }

        var tip = new Vector2((left + right) / 2f + Scatter.Range(0, salt + 2, -0.3f, 0.3f), y + height * 0.2f);
        // The roof overhangs the last segment by 0.08 on each side, and both polygons meet in the
        // same tip so the lit part stays inside the body.
        shapes.Polygon(body, new Vector2(left - 0.08f, y), new Vector2(right + 0.08f, y), tip);
        shapes.Polygon(lit, new Vector2(left - 0.08f, y), new Vector2(left + (right - left) * 0.35f, y), tip);
    }

    private static ShapeSet DeadWood()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.42f);
        var bush = Color.Hex("#2F2A48");
        var bushLit = Color.Hex("#4A3F6E");
        var i = 0;
        for (var x = minX; x < maxX + 1f; x += 0.95f, i++)
        {
            SceneryProps.Bush(shapes, new Vector2(x, H - 0.15f), Scatter.Range(i, 125, 0.8f, 1.2f), bush, bushLit);
        }

        // Trees restart at index 0 with salts of their own, so altering the bush spacing above
        // does not change them. They are added after the bushes and stand in front.
        i = 0;
        for (var x = minX + 0.8f; x < maxX + 1f; x += Scatter.Range(i, 126, 2.8f, 4.2f), i++)
        {
            BareTree(shapes, new Vector2(x, H - 0.1f), Scatter.Range(i, 127, 1.6f, 2.3f), i);
        }

        return shapes.Build();
    }

    /// <summary>A twisted, leafless tree: a tapering trunk and crooked branches.</summary>
    private static void BareTree(ShapeSetBuilder shapes, Vector2 foot, float height, int index)
    {
        var bark = Color.Hex("#241E36");
        var lean = Scatter.Range(index, 128, -0.2f, 0.2f);
        var crown = foot + new Vector2(lean, height * 0.6f);
        // The trunk narrows from 0.28 at the foot to 0.1 at the crown, which lies at 60 percent of
        // the height; the branches and the top shoot make up the rest.
        shapes.Polygon(bark, foot + new Vector2(-0.14f, 0f), foot + new Vector2(0.14f, 0f), crown + new Vector2(0.05f, 0f), crown + new Vector2(-0.05f, 0f));
        for (var b = 0; b < 4; b++)
        {
            var side = b % 2 == 0 ? -1f : 1f;
            // Branches leave the trunk at 0.55, 0.7, 0.85 and 1 of its length, on the left and
            // right by turns, and thin from 0.07 to 0.046. A fifth branch would start beyond the
            // crown.
            var from = Vector2.Lerp(foot, crown, 0.55f + b * 0.15f);
            var bend = from + new Vector2(side * height * 0.18f, height * 0.16f);
            var end = bend + new Vector2(side * height * Scatter.Range(b, index + 129, 0.05f, 0.15f), height * 0.15f);
            shapes.Path(0.07f - b * 0.008f, bark, from, bend, end);
        }

        // The last shoot bends back by half the trunk's lean and ends at 0.9 of the height.
        shapes.Path(0.06f, bark, crown, crown + new Vector2(-lean * 0.5f, height * 0.3f));
    }

    private static ShapeSet Moss()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0f);
        // A darker band just below the horizon softens the seam between backdrop and field.
        shapes.Rect(Rect.FromMinMax(new Vector2(minX, H - 0.16f), new Vector2(maxX, H)), Color.Hex("#36402A", 0.6f));
        var patches = GroundScatter.Spots(24, 130, 0.6f);
        for (var i = 0; i < patches.Length; i++)
        {
            var scale = GroundScatter.DepthScale(patches[i].Y);
            var color = i % 2 == 0 ? Color.Hex("#64754C", 0.6f) : Color.Hex("#3F4A31", 0.5f);
            shapes.Ellipse(patches[i], Scatter.Range(i, 131, 1.2f, 2.4f) * scale, Scatter.Range(i, 132, 0.35f, 0.6f) * scale, color);
        }

        var spots = GroundScatter.Spots(110, 133);
        for (var i = 0; i < spots.Length; i++)
        {
            var scale = GroundScatter.DepthScale(spots[i].Y);
            // One draw picks the kind by rising limits, so the order of the tests matters: below
            // 0.15 mushrooms, up to 0.55 tufts, up to 0.8 pebbles, otherwise cracks. A draw of 0.6
            // gives a pebble.
            var kind = Scatter.Value(i, 134);
            if (kind < 0.15f) Mushrooms(shapes, spots[i], 0.24f * scale, i);
            else if (kind < 0.55f) SceneryProps.Tuft(shapes, spots[i], 0.4f * scale, Color.Hex("#65764C"));
            else if (kind < 0.8f) SceneryProps.Pebble(shapes, spots[i], 0.14f * scale, Color.Hex("#3E4631"), Color.Hex("#66705A"));
            else SceneryProps.Crack(shapes, spots[i], 0.7f * scale, 0.05f * scale, Color.Hex("#37402C"), i);
        }

        return shapes.Build();
    }

    /// <summary>A little cluster of glowing mushrooms.</summary>
    private static void Mushrooms(ShapeSetBuilder shapes, Vector2 foot, float size, int index)
    {
        shapes.Ellipse(foot + new Vector2(0f, size * 0.8f), size * 2.6f, size * 1.4f, Glow.Fade(0.14f));
        // Allocated once outside the loop and refilled for each mushroom, since stack memory taken
        // inside the loop would be released only when the method returns.
        Span<Vector2> cap = stackalloc Vector2[9];
        for (var m = 0; m < 2; m++)
        {
            var s = size * (m == 0 ? 1f : 0.7f);
            var at = foot + new Vector2(m == 0 ? 0f : size * 1.1f, 0f);
            shapes.Rect(Rect.FromMinMax(at + new Vector2(-s * 0.18f, 0f), at + new Vector2(s * 0.18f, s * 0.9f)), Color.Hex("#E8E0D0"));
            for (var p = 0; p < cap.Length; p++)
            {
                // Dividing by one less than the point count makes the nine points run from 0 to
                // exactly pi, a closed half dome. Point 4 is the top, at 1.35 s; the rim at 0.85 s
                // overlaps the stem, which ends at 0.9 s.
                var angle = MathF.PI * p / (cap.Length - 1);
                cap[p] = at + new Vector2(MathF.Cos(angle) * s * 0.62f, s * 0.85f + MathF.Sin(angle) * s * 0.5f);
            }

            shapes.Polygon(index % 2 == 0 ? Glow : Color.Hex("#B48CFF"), cap);
            shapes.Circle(at + new Vector2(-s * 0.18f, s * 1.15f), s * 0.1f, Color.White.WithAlpha(0.7f));
        }
    }
}
