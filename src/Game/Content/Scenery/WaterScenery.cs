/*
 * Builds the water environment's theme from procedurally placed shapes and moving layers. Build
 * lists the layers from back to front and gets the still ones from OpenSea, CoralArches and Shore,
 * which each fill a ShapeSetBuilder through helpers such as Arch, Branches, Starfish and Shell.
 * Those three methods size their content with BattlefieldLayout.LayerSpan, so the parallax passed
 * there must match the one given to the ShapeLayer in Build. Most heights are offsets from the
 * horizon, and sizes and positions vary through Scatter and GroundScatter, keyed by an index and a
 * fixed number.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Water: a bright sea sky, coral arches rising from the sea, bobbing wave rows and a sandy shore with shells.</summary>
internal static class WaterScenery
{
    /// <summary>
    /// Sea, coral and shore are measured from here and follow a moved horizon; the heights of the
    /// sun and clouds in Build are plain numbers and do not.
    /// </summary>
    private const float H = BattlefieldLayout.HorizonY;

    /// <summary>Where the open sea meets the sky.</summary>
    private const float SeaLine = H + 1.9f;

    private static readonly ThemePalette Palette = new(Color.Hex("#4FA8E0"), Color.Hex("#BDE7FF"), Color.Hex("#E7D39F"));

    private static readonly Color Coral = Color.Hex("#FF7F9E");
    private static readonly Color CoralShade = Color.Hex("#E5607F");
    private static readonly Color CoralLight = Color.Hex("#FFA9BD");
    private static readonly Color Foam = Color.White.WithAlpha(0.85f);

    public static SceneryTheme Build()
    {
        // Painting order, farthest first: parallax falls from 1 for the sun to 0.42 for the front
        // waves. The three front rows step down from H + 0.95 to H + 0.24, so a later, nearer row
        // leaves the one behind it showing above.
        var backdrop = new SceneryLayer[]
        {
            new SunLayer(1f, new Vector2(-3f, 7.3f), 0.7f, Color.Hex("#FFF1A8"), Color.Hex("#FFFBE0")),
            CloudLayers.Drifting(0.95f, 5, 101, Color.White.WithAlpha(0.95f), Color.Hex("#D8EEFB"), 4.9f, 7.9f, 0.7f, 1.2f, 0.14f),
            new ShapeLayer(0.85f, OpenSea()),
            new BobbingWaves(0.85f, [new WaveRow(SeaLine - 0.45f, H - 0.5f, Color.Hex("#4AA3DD"), 0.1f, 0.45f, 0.03f, 1.2f)]),
            new ShapeLayer(0.68f, CoralArches()),
            new BobbingWaves(0.42f,
            [
                new WaveRow(H + 0.95f, H - 0.5f, Color.Hex("#52AEE6"), 0.18f, 0.9f, 0.05f, 1.5f) { Foam = Foam.Fade(0.6f) },
                new WaveRow(H + 0.58f, H - 0.5f, Color.Hex("#64BDEE"), 0.2f, 0.8f, 0.06f, 1.8f) { Foam = Foam, Shift = 0.4f },
                new WaveRow(H + 0.24f, H - 0.5f, Color.Hex("#7FCDF3"), 0.22f, 0.7f, 0.06f, 2.1f) { Foam = Foam, Shift = 0.15f },
            ]),
        };
        // The shore has to stay first, because SceneryTheme.Draw paints the ground band into the
        // picture of ground layer 0 when pictures are in use. The thin white surf row then goes
        // over it.
        var ground = new SceneryLayer[]
        {
            new ShapeLayer(0f, Shore()),
            new BobbingWaves(0f, [new WaveRow(H - 0.02f, H - 0.12f, Color.White.WithAlpha(0.75f), 0.07f, 0.38f, 0.025f, 2.4f)]),
        };
        return new SceneryTheme(EnvironmentType.Water, Palette, backdrop, ground);
    }

    private static ShapeSet OpenSea()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.85f);
        // The water starts half a unit below the horizon, where the ground band is painted over it
        // later, so no gap can open between sea and land. The extra unit on both sides runs past
        // the layer's span.
        shapes.Rect(Rect.FromMinMax(new Vector2(minX - 1f, H - 0.5f), new Vector2(maxX + 1f, SeaLine)), Color.Hex("#3E98D4"));
        shapes.Rect(Rect.FromMinMax(new Vector2(minX - 1f, SeaLine - 0.12f), new Vector2(maxX + 1f, SeaLine)), Color.Hex("#8FD0F2"));
        // Body and shade get the same half-hazed colour, so these small arches read as distant
        // silhouettes without a lit side.
        var far = Palette.Haze(Coral, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            var x = minX + 2f + i * 5.1f;
            Arch(shapes, new Vector2(x, SeaLine - 0.3f), 0.55f, 0.26f, 0.45f, far, far, Palette.Haze(CoralLight, 0.5f));
        }

        return shapes.Build();
    }

    private static ShapeSet CoralArches()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.68f);
        var i = 0;
        // The step is evaluated before i goes up, so the gap after an arch is drawn with that
        // arch's own index. Gaps of 3.4 to 4.6 fill whatever span the layout gives, so the number
        // of arches follows from its width.
        for (var x = minX + 1.2f; x < maxX + 1f; x += Scatter.Range(i, 102, 3.4f, 4.6f), i++)
        {
            var radius = Scatter.Range(i, 103, 1f, 1.5f);
            var legs = Scatter.Range(i, 104, 0.6f, 1.3f);
            Arch(shapes, new Vector2(x, H + 0.3f), radius, 0.55f, legs, Coral, CoralShade, CoralLight);
            // The stem stands 0.9 to the right of the right leg's centre line, beyond the leg's
            // widened foot, which reaches about 0.41.
            Branches(shapes, new Vector2(x + radius + 0.9f, H + 0.5f), Scatter.Range(i, 105, 0.9f, 1.3f), i);
        }

        return shapes.Build();
    }

    /// <summary>
    /// A coral arch: two legs that widen at the sea and a lumpy ring over them, cut into short convex
    /// pieces, lit on the left, with a light rim and polyps. Each piece reaches a little into the next, so
    /// no sliver of sky shows where their smoothed edges meet.
    /// </summary>
    private static void Arch(ShapeSetBuilder shapes, Vector2 foot, float radius, float thickness, float legHeight, Color body, Color shade, Color light)
    {
        const int pieces = 12;
        const float overlap = 0.1f;
        var spring = foot.Y + legHeight;
        var half = thickness / 2f;
        var rise = 1.15f;
        // A leg is 2.9 halves wide at the foot and exactly the ring's thickness at the spring: a
        // thickness of 0.55 gives about 0.8 below and 0.55 above. The top corners coincide with
        // the ends of the ring.
        shapes.Polygon(body, new Vector2(foot.X - radius - half * 1.5f, foot.Y), new Vector2(foot.X - radius + half * 1.4f, foot.Y), new Vector2(foot.X - radius + half, spring), new Vector2(foot.X - radius - half, spring));
        shapes.Polygon(shade, new Vector2(foot.X + radius - half * 1.4f, foot.Y), new Vector2(foot.X + radius + half * 1.5f, foot.Y), new Vector2(foot.X + radius + half, spring), new Vector2(foot.X + radius - half, spring));
        var center = new Vector2(foot.X, spring);
        for (var p = 0; p < pieces; p++)
        {
            // Pieces count from the right, so the first six of twelve form the shaded side,
            // matching the right leg.
            var color = p < pieces / 2 ? shade : body;
            var inner0 = center + RingPoint(p, pieces, radius - half, rise);
            // A piece covers 15 degrees and runs 1.5 further into the next. The last one stops
            // exactly at the left spring, since nothing follows it. The overlaps stay invisible
            // only with opaque colours.
            var end = p + 1 < pieces ? p + 1 + overlap : p + 1;
            var inner1 = center + RingPoint(end, pieces, radius - half, rise);
            var outer0 = center + RingPoint(p, pieces, radius + half, rise);
            var outer1 = center + RingPoint(end, pieces, radius + half, rise);
            shapes.Polygon(color, inner0, outer0, outer1, inner1);
            // Every other piece carries a lump near its outer edge. The foot's x, times ten and
            // truncated, goes into the size, so arches standing apart can get different lumps.
            if (p % 2 == 0) shapes.Circle(center + RingPoint(p + 0.5f, pieces, radius + half * 0.6f, rise), half * Scatter.Range(p, (int)(foot.X * 10f), 0.45f, 0.7f), color);
        }

        // Pieces 7 to 10 put the rim between 105 and 165 degrees, on the upper left, short of both
        // the crown and the spring.
        for (var p = pieces / 2 + 1; p < pieces - 1; p++)
        {
            shapes.Capsule(center + RingPoint(p, pieces, radius + half * 0.45f, rise), center + RingPoint(p + 1, pieces, radius + half * 0.45f, rise), half * 0.22f, light);
        }

        for (var dot = 1; dot < pieces; dot += 2)
        {
            // Polyps at 1, 5 and 9 sit inside the ring's middle line, those at 3, 7 and 11
            // slightly outside it, giving a zigzag.
            var reach = radius + half * (dot % 4 == 1 ? -0.35f : 0.1f);
            shapes.Circle(center + RingPoint(dot, pieces, reach, rise), half * 0.16f, light.Fade(0.8f));
        }
    }

    /// <summary>A point on the arch's ring, counted in pieces from the right-hand spring; the ring rises higher than it is wide.</summary>
    private static Vector2 RingPoint(float piece, int pieces, float radius, float rise)
    {
        // Fractional pieces are allowed, which the overlaps and lumps rely on. With 12 pieces, 0
        // gives (radius, 0), 6 gives the crown at (0, radius * rise) and 12 gives (-radius, 0).
        var angle = MathF.PI * piece / pieces;
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * rise);
    }

    /// <summary>A branching orange coral with round tips.</summary>
    private static void Branches(ShapeSetBuilder shapes, Vector2 foot, float height, int index)
    {
        var stem = Color.Hex("#FF9E6B");
        var tip = Color.Hex("#FFC29B");
        var top = foot + new Vector2(0f, height);
        shapes.Path(0.14f, stem, foot, foot + new Vector2(0.05f, height * 0.5f), top);
        for (var b = -1; b <= 1; b += 2)
        {
            // The left fork leaves the stem lower than the right one. For a height of 1 the left
            // runs from 0.25 up to 0.65 and the right from 0.45 to 0.85, so both end below the
            // stem's tip.
            var fork = foot + new Vector2(0.03f, height * (0.35f + 0.1f * b));
            var end = fork + new Vector2(b * height * Scatter.Range(index, 106 + b, 0.3f, 0.45f), height * 0.4f);
            shapes.Path(0.11f, stem, fork, end);
            shapes.Circle(end, 0.09f, tip);
        }

        shapes.Circle(top, 0.1f, tip);
    }

    private static ShapeSet Shore()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0f);
        // A darker strip along the waterline, then a fainter one starting where it stops, so the
        // tint steps down into the sand without overlapping.
        shapes.Rect(Rect.FromMinMax(new Vector2(minX, H - 0.5f), new Vector2(maxX, H)), Color.Hex("#CDB27A", 0.55f));
        shapes.Rect(Rect.FromMinMax(new Vector2(minX, H - 0.62f), new Vector2(maxX, H - 0.5f)), Color.Hex("#CDB27A", 0.25f));
        // Patches go in before the scattered details, so they lie underneath them.
        var patches = GroundScatter.Spots(22, 110, 0.9f);
        for (var i = 0; i < patches.Length; i++)
        {
            var scale = GroundScatter.DepthScale(patches[i].Y);
            var color = i % 2 == 0 ? Color.Hex("#F3E3B6", 0.6f) : Color.Hex("#D9C28A", 0.4f);
            shapes.Ellipse(patches[i], Scatter.Range(i, 111, 1.2f, 2.4f) * scale, Scatter.Range(i, 112, 0.35f, 0.6f) * scale, color);
        }

        var spots = GroundScatter.Spots(90, 113, 0.8f);
        for (var i = 0; i < spots.Length; i++)
        {
            var scale = GroundScatter.DepthScale(spots[i].Y);
            // The limits are cumulative, so the order of the tests matters: 0.1 gives a starfish,
            // 0.3 a shell, 0.5 a pebble and 0.75 or more a tuft.
            var kind = Scatter.Value(i, 114);
            if (kind < 0.14f) Starfish(shapes, spots[i], 0.26f * scale, i);
            else if (kind < 0.34f) Shell(shapes, spots[i], 0.19f * scale, i);
            else if (kind < 0.75f) SceneryProps.Pebble(shapes, spots[i], 0.12f * scale, Color.Hex("#CDB88A"), Color.Hex("#F5E7C0"));
            else SceneryProps.Tuft(shapes, spots[i], 0.38f * scale, Color.Hex("#9DB36A"));
        }

        return shapes.Build();
    }

    /// <summary>A five-armed starfish: five narrow arms around a round middle.</summary>
    private static void Starfish(ShapeSetBuilder shapes, Vector2 center, float size, int index)
    {
        var color = index % 2 == 0 ? Color.Hex("#FF8A5B") : Color.Hex("#FFB547");
        var turn = Scatter.Value(index, 115) * MathF.Tau;
        for (var arm = 0; arm < 5; arm++)
        {
            var angle = turn + arm * MathF.Tau / 5f;
            // Flattening y to 0.7 makes the starfish look as if it lies on the ground, and the
            // middle ellipse is squashed to about the same degree.
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.7f);
            // A quarter turn of the arm's direction gives its half width. The arms' bases meet at
            // the centre, where the ellipse added afterwards covers the joins.
            var side = new Vector2(-along.Y, along.X) * size * 0.32f;
            shapes.Polygon(color, center + side, center + along * size, center - side);
        }

        shapes.Ellipse(center, size * 0.38f, size * 0.28f, color);
        shapes.Circle(center + new Vector2(-size * 0.08f, size * 0.06f), size * 0.1f, Color.White.WithAlpha(0.5f));
    }

    /// <summary>A pink fan shell with ribs.</summary>
    private static void Shell(ShapeSetBuilder shapes, Vector2 foot, float size, int index)
    {
        var color = index % 2 == 0 ? Color.Hex("#FFC2B3") : Color.Hex("#FFE0C7");
        shapes.Ellipse(foot + new Vector2(0f, size * 0.45f), size, size * 0.75f, color);
        shapes.Rect(Rect.FromMinMax(foot + new Vector2(-size * 0.3f, -size * 0.05f), foot + new Vector2(size * 0.3f, size * 0.2f)), color.Shade(-0.12f));
        for (var rib = -1; rib <= 1; rib++)
        {
            // Ribs fan out from the hinge to -0.55, 0 and 0.55 of the size. The outer ones end at
            // height 1.0, just inside the shell's edge, which is at about 1.08 there.
            shapes.Line(foot + new Vector2(0f, size * 0.1f), foot + new Vector2(rib * size * 0.55f, size * 1f), size * 0.1f, color.Shade(-0.18f));
        }
    }
}
