/*
 * Builds the Light environment as a backdrop of layers, listed from the sun forward, plus one
 * ground layer of sand. Build is the entry point: SceneryFactory calls it and caches the theme, so
 * the shapes are worked out once and shared by later scenes. Each private layer method asks
 * BattlefieldLayout for the x span its parallax needs, walks across it placing props, and returns
 * a finished ShapeSet. Positions, sizes and kinds come from Scatter, keyed by an index and a salt,
 * so the same picture results each time and changing a salt rearranges only the props that use it.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Light: a golden sky with a radiant sun, white towers with gold roofs over cloud banks, and a sunny sand field.</summary>
internal static class LightScenery
{
    private const float H = BattlefieldLayout.HorizonY;

    private static readonly ThemePalette Palette = new(Color.Hex("#FFE89A"), Color.Hex("#FFF9E0"), Color.Hex("#F1D38A"));

    /// <summary>
    /// Shared by the tower bands and roofs and by the crystals in the sand, so a change here
    /// recolours both.
    /// </summary>
    private static readonly Color Gold = Color.Hex("#FFC83D");
    private static readonly Color GoldShade = Color.Hex("#E08E0B");
    /// <summary>
    /// Also the body colour of both cloud rows, not just of the towers.
    /// </summary>
    private static readonly Color Marble = Color.Hex("#FFFFFF");
    private static readonly Color MarbleShade = Color.Hex("#E6E1F2");
    private static readonly Color Window = Color.Hex("#8EC5FF");
    private static readonly Color Outline = Color.Hex("#E3CC96");

    /// <summary>How far the soft outline shows around a tower.</summary>
    private const float Edge = 0.05f;

    /// <summary>
    /// RiseSpeed and Sway stay at zero, so these motes hold their scattered places and only
    /// twinkle: Twinkle 0.9 lets brightness fall to 0.1, and speed 2.5 gives a cycle of about 2.5
    /// seconds (tau / 2.5).
    /// </summary>
    private static readonly MoteStyle Sparkles = new(Color.White, Color.Hex("#FFE27A", 0.5f), 0.05f, 0.16f) { Twinkle = 0.9f, TwinkleSpeed = 2.5f };

    public static SceneryTheme Build()
    {
        // The span must be taken at the same parallax as the MoteLayer below, because the mote
        // area is measured in that layer's own units.
        var (skyMin, skyMax) = BattlefieldLayout.LayerSpan(0.42f);
        // Parallax falls from entry to entry, so nearer layers slide faster. The 0.68 and 0.42
        // given to the tower and near cloud layers are repeated inside Towers and NearClouds;
        // change both places together, or the shapes will be laid out over the wrong span.
        var backdrop = new SceneryLayer[]
        {
            new SunLayer(1f, new Vector2(2.9f, 7.1f), 0.85f, Color.Hex("#FFFDF0"), Color.Hex("#FFC83D"), rays: 16, turnDegreesPerSecond: 5f),
            CloudLayers.Drifting(0.95f, 5, 81, Color.White.WithAlpha(0.95f), Color.Hex("#FCEBC0"), 4.8f, 7.8f, 0.7f, 1.2f, 0.12f),
            new ShapeLayer(0.85f, CloudBanks(0.85f, 0.25f, 1.6f, 82)),
            new ShapeLayer(0.68f, Towers()),
            new ShapeLayer(0.42f, NearClouds()),
            new MoteLayer(0.42f, Sparkles, new Rect(skyMin, H + 1.2f, skyMax - skyMin, 4.5f), 16, 83),
        };
        return new SceneryTheme(EnvironmentType.Light, Palette, backdrop, [new ShapeLayer(0f, Sand())]);
    }

    /// <summary>A row of cloud puffs resting on the horizon.</summary>
    private static ShapeSet CloudBanks(float parallax, float haze, float size, int salt)
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(parallax);
        var body = Palette.Haze(Marble, haze);
        var shade = Palette.Haze(Color.Hex("#F6E3B4"), haze);
        var i = 0;
        // A step of 0.9 sizes keeps the row closed: the smallest radius is 0.55 sizes, so two
        // neighbours reach at least 1.1 sizes between them. With size 1.6 that is a step of 1.44
        // against 1.76.
        for (var x = minX; x < maxX + 1f; x += size * 0.9f, i++)
        {
            var radius = Scatter.Range(i, salt, 0.55f, 1f) * size;
            shapes.Circle(new Vector2(x, H + radius * 0.2f - 0.1f), radius, shade);
            // The body puff is smaller and sits up and to the left, which leaves the shade puff
            // showing as a rim at the lower right.
            shapes.Circle(new Vector2(x - radius * 0.12f, H + radius * 0.3f), radius * 0.9f, body);
        }

        return shapes.Build();
    }

    private static ShapeSet Towers()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.68f);
        var i = 0;
        // The step is drawn with the current i before i++ runs, so each cluster has its own gap to
        // the next, from 2.6 to 3.6.
        for (var x = minX + 0.8f; x < maxX + 1f; x += Scatter.Range(i, 84, 2.6f, 3.6f), i++)
        {
            // Cluster sizes cycle through 1, 2 and 3 towers.
            var cluster = 1 + i % 3;
            for (var t = 0; t < cluster; t++)
            {
                // i * 5 + t gives each tower its own index as long as a cluster has at most five.
                // The second tower of a cluster is a quarter taller, so a group of three peaks in
                // the middle.
                var height = Scatter.Range(i * 5 + t, 85, 2.2f, 3.8f) * (t == 1 ? 1.25f : 1f);
                var width = Scatter.Range(i * 5 + t, 86, 0.55f, 0.8f);
                // Centres the cluster on x: three towers stand at -0.85, 0 and +0.85, two at
                // -0.425 and +0.425. The foot sinks 0.2 below the horizon, and spires and domes
                // alternate within a cluster.
                Tower(shapes, new Vector2(x + (t - (cluster - 1) / 2f) * 0.85f, H - 0.2f), width, height, (i + t) % 2 == 0);
            }
        }

        return shapes.Build();
    }

    /// <summary>A white tower with a shaded side, gold bands, arched windows and a gold roof (a spire or a dome).</summary>
    private static void Tower(ShapeSetBuilder shapes, Vector2 foot, float width, float height, bool spire)
    {
        var half = width / 2f;
        var top = foot.Y + height;
        // Drawn first and wider by Edge at the sides and top, so the body painted over it leaves
        // only a thin rim. The foot gets no rim.
        shapes.Rect(Rect.FromMinMax(new Vector2(foot.X - half - Edge, foot.Y), new Vector2(foot.X + half + Edge, top + Edge)), Outline);
        shapes.Rect(Rect.FromMinMax(new Vector2(foot.X - half, foot.Y), new Vector2(foot.X + half, top)), Marble);
        shapes.Rect(Rect.FromMinMax(new Vector2(foot.X + half * 0.35f, foot.Y), new Vector2(foot.X + half, top)), MarbleShade);
        shapes.Rect(Rect.FromMinMax(new Vector2(foot.X - half * 1.12f, top - 0.14f), new Vector2(foot.X + half * 1.12f, top)), Gold);
        shapes.Rect(Rect.FromMinMax(new Vector2(foot.X - half * 1.12f, top - 0.2f), new Vector2(foot.X + half * 1.12f, top - 0.14f)), GoldShade);
        for (var w = 0; w < 3; w++)
        {
            var y = top - 0.55f - w * 0.75f;
            // Windows are placed from the top down and stop before coming within 0.7 of the foot.
            // A tower 2.2 high gets two (1.65 and 0.9 above the foot); three need a height of at
            // least 2.75.
            if (y < foot.Y + 0.7f) break;
            shapes.Capsule(new Vector2(foot.X - half * 0.2f, y - 0.16f), new Vector2(foot.X - half * 0.2f, y), width * 0.12f, Window);
        }

        if (spire)
        {
            // The roof is two triangles meeting at the centre line, lit on the left and shaded on
            // the right, overhanging the walls by a fifth of the half width.
            shapes.Polygon(Gold, new Vector2(foot.X - half * 1.2f, top), new Vector2(foot.X, top), new Vector2(foot.X, top + width * 1.5f));
            shapes.Polygon(GoldShade, new Vector2(foot.X, top), new Vector2(foot.X + half * 1.2f, top), new Vector2(foot.X, top + width * 1.5f));
            // The mast starts slightly below the roof tip at 1.5 widths, so no gap shows between
            // them.
            shapes.Line(new Vector2(foot.X, top + width * 1.45f), new Vector2(foot.X, top + width * 1.9f), 0.04f, GoldShade);
            shapes.Polygon(Color.Hex("#FF8A80"), new Vector2(foot.X, top + width * 1.9f), new Vector2(foot.X + 0.3f, top + width * 1.8f), new Vector2(foot.X, top + width * 1.7f));
        }
        else
        {
            // The ellipse is centred on the tower's top edge, so its lower half lies over the
            // tower head. It reaches down 0.44 at most, short of the first window's upper point at
            // 0.55.
            shapes.Ellipse(new Vector2(foot.X, top), half * 1.05f, half * 1.1f, GoldShade);
            shapes.Ellipse(new Vector2(foot.X - half * 0.1f, top + half * 0.05f), half * 0.85f, half, Gold);
            shapes.Circle(new Vector2(foot.X, top + half * 1.25f), 0.08f, Gold);
        }
    }

    private static ShapeSet NearClouds()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.42f);
        var i = 0;
        for (var x = minX; x < maxX + 1f; x += 0.8f, i++)
        {
            // Radii are set directly here rather than scaled by a size, so the 0.8 step has to be
            // retuned along with them to keep the row dense.
            var radius = Scatter.Range(i, 87, 0.35f, 0.65f);
            shapes.Circle(new Vector2(x, H + radius * 0.1f - 0.05f), radius, Color.Hex("#F8E9C4"));
            shapes.Circle(new Vector2(x - radius * 0.15f, H + radius * 0.22f), radius * 0.85f, Marble);
        }

        return shapes.Build();
    }

    private static ShapeSet Sand()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0f);
        shapes.Rect(Rect.FromMinMax(new Vector2(minX, H - 0.14f), new Vector2(maxX, H)), Color.Hex("#E2BE6E", 0.5f));
        // The gap of 0.6 keeps patches below the horizon: their vertical radius stays under 0.6
        // and DepthScale never exceeds 1.
        var patches = GroundScatter.Spots(22, 90, 0.6f);
        for (var i = 0; i < patches.Length; i++)
        {
            var scale = GroundScatter.DepthScale(patches[i].Y);
            var color = i % 2 == 0 ? Color.Hex("#F8E1A4", 0.6f) : Color.Hex("#E6C477", 0.4f);
            shapes.Ellipse(patches[i], Scatter.Range(i, 91, 1.2f, 2.4f) * scale, Scatter.Range(i, 92, 0.35f, 0.6f) * scale, color);
        }

        var spots = GroundScatter.Spots(100, 93);
        for (var i = 0; i < spots.Length; i++)
        {
            // Spots come back sorted far to near, so i follows depth and near props are added over
            // far ones. Changing the count shifts which prop lands on which spot.
            var scale = GroundScatter.DepthScale(spots[i].Y);
            var kind = Scatter.Value(i, 94);
            // The thresholds are cumulative: about 45% ripples, 25% pebbles, 18% tufts and the
            // remaining 12% crystals.
            if (kind < 0.45f) Ripple(shapes, spots[i], 0.5f * scale);
            else if (kind < 0.7f) SceneryProps.Pebble(shapes, spots[i], 0.13f * scale, Color.Hex("#FFF3D1"), Color.White);
            else if (kind < 0.88f) SceneryProps.Tuft(shapes, spots[i], 0.36f * scale, Color.Hex("#C9B15C"));
            else Crystal(shapes, spots[i], 0.14f * scale);
        }

        return shapes.Build();
    }

    /// <summary>A wind ripple in the sand: a thin shaded crest with a light edge.</summary>
    private static void Ripple(ShapeSetBuilder shapes, Vector2 at, float length)
    {
        // length is a half length, since the ellipse takes radii: 0.5 draws a ripple one unit
        // wide.
        shapes.Ellipse(at, length, length * 0.08f, Color.Hex("#DDB866", 0.8f));
        shapes.Ellipse(at + new Vector2(-length * 0.1f, length * 0.07f), length * 0.8f, length * 0.05f, Color.Hex("#FCEBC0"));
    }

    /// <summary>A small gold crystal poking out of the sand.</summary>
    private static void Crystal(ShapeSetBuilder shapes, Vector2 foot, float size)
    {
        // Five points in order around the outline: base, right shoulder at 1.4 sizes, tip at 2
        // sizes, left shoulder. At size 0.14 the crystal stands 0.28 high.
        shapes.Polygon(Gold, foot + new Vector2(-size * 0.5f, 0f), foot + new Vector2(size * 0.5f, 0f), foot + new Vector2(size * 0.35f, size * 1.4f), foot + new Vector2(0f, size * 2f), foot + new Vector2(-size * 0.35f, size * 1.4f));
        shapes.Polygon(Color.Hex("#FFF1B8"), foot + new Vector2(-size * 0.4f, size * 0.1f), foot + new Vector2(-size * 0.05f, size * 0.1f), foot + new Vector2(0f, size * 1.9f), foot + new Vector2(-size * 0.3f, size * 1.4f));
    }
}
