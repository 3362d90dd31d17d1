/*
 * Builds the scenery theme for EnvironmentType.Fire from fixed colours and numbered Scatter draws.
 * Build lists the backdrop from the sun at parallax 1 to the rocks and embers at 0.42, then the
 * ground layers at 0. Smoke layers share the parallax of the volcanoes they belong to and sit over
 * craters whose positions are written out separately in the shape methods, so both places must
 * change together. The shape methods fill a ShapeSetBuilder from back to front, with helpers for
 * each cone, lava run, crag, slab and pool.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Fire: a glowing orange sky, smoking volcanoes with lava runs, rising embers and a cracked basalt field.</summary>
internal static class FireScenery
{
    private const float H = BattlefieldLayout.HorizonY;

    private static readonly ThemePalette Palette = new(Color.Hex("#FF8C5A"), Color.Hex("#FFD29D"), Color.Hex("#6B4B3E"));

    private static readonly Color Lava = Color.Hex("#FF7A2F");
    private static readonly Color LavaHot = Color.Hex("#FFC15A");
    private static readonly Color Rock = Color.Hex("#5A3B34");
    private static readonly Color RockShade = Color.Hex("#47302B");

    /// <summary>
    /// Base style for all smoke; the with expression in Build makes a changed copy for the far
    /// volcano and leaves this one as it is.
    /// </summary>
    private static readonly MoteStyle Smoke = new(Color.Hex("#A87A70", 0.38f), Color.Clear, 0.26f, 0f) { RiseSpeed = 0.3f, Sway = 0.2f, SwaySpeed = 0.5f, Grow = 1.1f };
    private static readonly MoteStyle Embers = new(Color.Hex("#FFD36B"), Color.Hex("#FF8A3D", 0.35f), 0.05f, 0.14f) { RiseSpeed = 0.55f, Sway = 0.25f, SwaySpeed = 1.3f, Twinkle = 0.5f, TwinkleSpeed = 5f };

    public static SceneryTheme Build()
    {
        var (nearMin, nearMax) = BattlefieldLayout.LayerSpan(0.42f);
        // The parallax of each shape layer repeats the one its method passes to LayerSpan. The
        // smoke areas are 0.5 wide and centred on a crater, each starting at the height of that
        // crater's rim.
        var backdrop = new SceneryLayer[]
        {
            new SunLayer(1f, new Vector2(-2.4f, 6.6f), 0.95f, Color.Hex("#FFE6B0"), Color.Hex("#FFD29D")),
            CloudLayers.Drifting(0.95f, 4, 51, Color.Hex("#F2A384", 0.5f), Color.Hex("#E08A70", 0.4f), 5.4f, 7.6f, 0.8f, 1.3f, 0.1f),
            new ShapeLayer(0.85f, DistantVolcanoes()),
            new MoteLayer(0.85f, Smoke with { Core = Palette.Haze(Smoke.Core, 0.35f), Radius = 0.2f }, new Rect(3.8f, H + 3.1f, 0.5f, 1.8f), 5, 52),
            new ShapeLayer(0.68f, Volcanoes()),
            new MoteLayer(0.68f, Smoke, new Rect(-1.95f, H + 4.2f, 0.5f, 2.2f), 6, 53),
            new MoteLayer(0.68f, Smoke, new Rect(7.75f, H + 3.6f, 0.5f, 2.2f), 6, 54),
            new ShapeLayer(0.42f, Rocks()),
            new MoteLayer(0.42f, Embers, new Rect(nearMin, H - 0.5f, nearMax - nearMin, 6.5f), 30, 55),
        };
        var (groundMin, groundMax) = BattlefieldLayout.LayerSpan(0f);
        var ground = new SceneryLayer[]
        {
            new ShapeLayer(0f, Basalt()),
            new MoteLayer(0f, Embers with { RiseSpeed = 0.4f }, new Rect(groundMin, -3f, groundMax - groundMin, 9f), 14, 56),
        };
        return new SceneryTheme(EnvironmentType.Fire, Palette, backdrop, ground);
    }

    private static ShapeSet DistantVolcanoes()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.85f);
        var far = Palette.Haze(Color.Hex("#8A5A50"), 0.45f);
        var ridge = Palette.Haze(Color.Hex("#7A4E45"), 0.35f);
        var i = 0;
        // Centres lie 2.4 apart and the smallest half widths add up to 3.2, so the ridge has no
        // gaps. It goes in before the cones, which rise in front of it.
        for (var x = minX; x < maxX + 1f; x += 2.4f, i++)
        {
            shapes.Ellipse(new Vector2(x, H), Scatter.Range(i, 60, 1.6f, 2.4f), Scatter.Range(i, 61, 0.8f, 1.4f), ridge);
        }

        // The rim ends up at H - 0.2 + 3.3 = H + 3.1 around x 4.05, exactly where the far smoke
        // area starts. Passing one colour for both faces keeps the distant cone flat.
        Cone(shapes, new Vector2(4.05f, H - 0.2f), 2.3f, 0.35f, 3.3f, far, far, Palette.Haze(Lava, 0.4f));
        Cone(shapes, new Vector2(-4.6f, H - 0.2f), 1.8f, 0.3f, 2.4f, far, far, Palette.Haze(Lava, 0.45f));
        return shapes.Build();
    }

    private static ShapeSet Volcanoes()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.68f);
        var i = 0;
        for (var x = minX; x < maxX + 1f; x += 2.6f, i++)
        {
            SceneryProps.Hill(shapes, x, H - 0.3f, Scatter.Range(i, 62, 1.6f, 2.3f), Scatter.Range(i, 63, 0.9f, 1.5f), Color.Hex("#6A463C"), Color.Hex("#7A5446"));
        }

        // The rim lies at H - 0.3 + 4.5 = H + 4.2, and the smoke area in Build starts there and
        // spans x -1.95 to -1.45. Moving or resizing the cone means moving that area and the two
        // lava runs, which begin 0.05 below the rim.
        Cone(shapes, new Vector2(-1.7f, H - 0.3f), 3.1f, 0.55f, 4.5f, Rock, RockShade, Lava);
        LavaRun(shapes, new Vector2(-1.9f, H + 4.15f), new Vector2(-2.9f, H + 0.6f));
        LavaRun(shapes, new Vector2(-1.45f, H + 4.15f), new Vector2(-0.6f, H + 1.4f));
        // Tied to its smoke in the same way: the rim is at H + 3.6, and the area from 7.75 to 8.25
        // is centred on x 8.
        Cone(shapes, new Vector2(8f, H - 0.3f), 2.6f, 0.45f, 3.9f, Rock, RockShade, Lava);
        LavaRun(shapes, new Vector2(8.1f, H + 3.55f), new Vector2(8.9f, H + 0.8f));
        return shapes.Build();
    }

    /// <summary>A volcano cone: a lit left face, a shaded right face and a glowing crater.</summary>
    private static void Cone(ShapeSetBuilder shapes, Vector2 foot, float halfBase, float halfTop, float height, Color lit, Color shade, Color glow)
    {
        var top = foot.Y + height;
        // Both faces use the same two points for their common edge, right of the middle at the
        // foot and nearly central at the rim, so they meet without a gap. With halfBase 3.1 and
        // halfTop 0.55 the edge runs from 0.465 to 0.055 right of the axis.
        shapes.Polygon(lit, new Vector2(foot.X - halfBase, foot.Y), new Vector2(foot.X + 0.15f * halfBase, foot.Y), new Vector2(foot.X + 0.1f * halfTop, top), new Vector2(foot.X - halfTop, top));
        shapes.Polygon(shade, new Vector2(foot.X + 0.15f * halfBase, foot.Y), new Vector2(foot.X + halfBase, foot.Y), new Vector2(foot.X + halfTop, top), new Vector2(foot.X + 0.1f * halfTop, top));
        // The wide faint glow goes first, then the crater, then its hot core; any other order
        // would hide the smaller ellipses.
        shapes.Ellipse(new Vector2(foot.X, top + 0.05f), halfTop * 2.2f, halfTop * 0.9f, glow.Fade(0.3f));
        shapes.Ellipse(new Vector2(foot.X, top), halfTop * 1.05f, halfTop * 0.32f, glow);
        shapes.Ellipse(new Vector2(foot.X, top + 0.02f), halfTop * 0.6f, halfTop * 0.16f, LavaHot);
    }

    /// <summary>A lava stream down a slope, narrowing as it cools.</summary>
    private static void LavaRun(ShapeSetBuilder shapes, Vector2 from, Vector2 to)
    {
        const int steps = 4;
        for (var s = 0; s < steps; s++)
        {
            // The cast forces a fractional division; with whole numbers s / steps would be 0 for
            // each step. The sine sways the stream sideways, and since b uses s + 1 throughout,
            // each piece ends just where the next begins. The sway is 0 at the start and about
            // 0.06 at the end.
            var a = Vector2.Lerp(from, to, s / (float)steps) + new Vector2(MathF.Sin(s * 1.7f) * 0.12f, 0f);
            var b = Vector2.Lerp(from, to, (s + 1) / (float)steps) + new Vector2(MathF.Sin((s + 1) * 1.7f) * 0.12f, 0f);
            // Gives 0.13, 0.105, 0.08 and 0.055. More steps would need a smaller decrease, as the
            // seventh would already come out negative.
            var width = 0.13f - s * 0.025f;
            shapes.Capsule(a, b, width + 0.06f, Lava.Fade(0.35f));
            shapes.Capsule(a, b, width, Lava);
            shapes.Capsule(a, b, width * 0.4f, LavaHot);
        }
    }

    private static ShapeSet Rocks()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.42f);
        var i = 0;
        for (var x = minX; x < maxX + 1f; x += Scatter.Range(i, 64, 0.9f, 1.6f), i++)
        {
            var width = Scatter.Range(i, 65, 0.5f, 1.1f);
            // Each fourth crag is stretched by 1.6, so its height can reach 2.24 instead of 1.4
            // and breaks up the row.
            var height = Scatter.Range(i, 66, 0.5f, 1.4f) * (i % 4 == 0 ? 1.6f : 1f);
            Crag(shapes, new Vector2(x, H - 0.15f), width, height, i);
        }

        return shapes.Build();
    }

    /// <summary>A jagged basalt crag with a lit top edge and a glowing seam.</summary>
    private static void Crag(ShapeSetBuilder shapes, Vector2 foot, float width, float height, int index)
    {
        var lean = Scatter.Range(index, 67, -0.25f, 0.25f) * width;
        var peak = foot + new Vector2(lean, height);
        var left = foot + new Vector2(-width, 0f);
        var right = foot + new Vector2(width, 0f);
        var shoulder = foot + new Vector2(width * 0.7f, height * 0.55f);
        // Corners go round the outline from the lower left, across the foot and over the right
        // shoulder to the peak, then down to the left shoulder. Keep that order, or the edges
        // cross.
        shapes.Polygon(Color.Hex("#4A322B"), left, right, shoulder, peak, foot + new Vector2(-width * 0.75f, height * 0.4f));
        // The lit strip starts from the same left shoulder and peak as the outline; change those
        // factors in both polygons, or the light comes loose from the edge.
        shapes.Polygon(Color.Hex("#6E4D40"), foot + new Vector2(-width * 0.75f, height * 0.4f), peak, peak + new Vector2(-width * 0.25f, -height * 0.2f), foot + new Vector2(-width * 0.7f, height * 0.3f));
        if (index % 3 == 0) shapes.Path(0.05f, Lava, foot + new Vector2(width * 0.1f, 0.05f), foot + new Vector2(width * 0.25f, height * 0.3f), foot + new Vector2(width * 0.1f, height * 0.5f));
    }

    private static ShapeSet Basalt()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0f);
        shapes.Rect(Rect.FromMinMax(new Vector2(minX, H - 0.16f), new Vector2(maxX, H)), Color.Hex("#4E342B", 0.6f));
        var patches = GroundScatter.Spots(22, 70, 0.6f);
        for (var i = 0; i < patches.Length; i++)
        {
            var scale = GroundScatter.DepthScale(patches[i].Y);
            var color = i % 2 == 0 ? Color.Hex("#7A5748", 0.55f) : Color.Hex("#5A3E33", 0.45f);
            shapes.Ellipse(patches[i], Scatter.Range(i, 71, 1.2f, 2.4f) * scale, Scatter.Range(i, 72, 0.35f, 0.6f) * scale, color);
        }

        var slabs = GroundScatter.Spots(34, 75, 0.4f);
        // The slabs go in after the stain patches and before the cracks, pools and stones, so
        // those lie on top of them.
        for (var i = 0; i < slabs.Length; i++) BasaltSlab(shapes, slabs[i], Scatter.Range(i, 76, 0.35f, 0.6f) * GroundScatter.DepthScale(slabs[i].Y));

        var spots = GroundScatter.Spots(110, 73);
        for (var i = 0; i < spots.Length; i++)
        {
            var scale = GroundScatter.DepthScale(spots[i].Y);
            // The limits give glowing cracks below 0.16, lava pools up to 0.22, pebbles up to 0.7
            // and dark cracks above. The pool band is narrow, only 0.06 wide, so pools stay rare.
            var kind = Scatter.Value(i, 74);
            if (kind < 0.16f) GlowingCrack(shapes, spots[i], 1.1f * scale, i);
            else if (kind < 0.22f) LavaPool(shapes, spots[i], 0.42f * scale);
            else if (kind < 0.7f) SceneryProps.Pebble(shapes, spots[i], 0.15f * scale, Color.Hex("#54392F"), Color.Hex("#8A6555"));
            else SceneryProps.Crack(shapes, spots[i], 0.7f * scale, 0.05f * scale, Color.Hex("#4A3128"), i);
        }

        return shapes.Build();
    }

    /// <summary>The flat top of a basalt column: a hexagon seen at a slant, with a lit edge.</summary>
    private static void BasaltSlab(ShapeSetBuilder shapes, Vector2 center, float size)
    {
        Span<Vector2> hexagon = stackalloc Vector2[6];
        for (var corner = 0; corner < hexagon.Length; corner++)
        {
            // Corners are 60 degrees apart, and halving the vertical part flattens the hexagon as
            // if seen at a slant.
            var angle = corner * MathF.PI / 3f;
            hexagon[corner] = center + new Vector2(MathF.Cos(angle) * size, MathF.Sin(angle) * size * 0.5f);
        }

        shapes.Polygon(Color.Hex("#563A30"), hexagon);
        // Reuses the buffer for the inner face, so the outer polygon has to be added first.
        // Shrinking to 0.84 and lifting by 0.04 sizes leaves a dark rim that is thicker at the
        // near side: about 0.11 sizes below against 0.03 above.
        for (var corner = 0; corner < hexagon.Length; corner++) hexagon[corner] = center + (hexagon[corner] - center) * 0.84f + new Vector2(0f, size * 0.04f);
        shapes.Polygon(Color.Hex("#7A5748"), hexagon);
        shapes.Ellipse(center + new Vector2(-size * 0.2f, size * 0.14f), size * 0.36f, size * 0.1f, Color.Hex("#8C6656"));
    }

    private static void GlowingCrack(ShapeSetBuilder shapes, Vector2 start, float length, int index)
    {
        // All three strokes get the same start, length and index so that they follow one course;
        // only width and colour differ, from the wide faint glow to the thin hot core.
        SceneryProps.Crack(shapes, start, length, 0.16f, Lava.Fade(0.3f), index);
        SceneryProps.Crack(shapes, start, length, 0.07f, Lava, index);
        SceneryProps.Crack(shapes, start, length, 0.025f, LavaHot, index);
    }

    private static void LavaPool(ShapeSetBuilder shapes, Vector2 center, float size)
    {
        shapes.Ellipse(center, size * 1.35f, size * 0.5f, Lava.Fade(0.3f));
        // The dark ellipse is larger than the lava laid over it, so a rim of crust stays visible
        // around the pool.
        shapes.Ellipse(center, size, size * 0.36f, Color.Hex("#3E2A23"));
        shapes.Ellipse(center + new Vector2(0f, size * 0.03f), size * 0.85f, size * 0.28f, Lava);
        shapes.Ellipse(center + new Vector2(-size * 0.15f, size * 0.08f), size * 0.45f, size * 0.12f, LavaHot);
    }
}
