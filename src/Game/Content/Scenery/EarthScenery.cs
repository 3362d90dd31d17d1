/*
 * Builds the scenery theme for EnvironmentType.Earth from fixed colours and numbered Scatter
 * draws. Build lists the backdrop from the sun at parallax 1 to the hedge at 0.42, then adds the
 * meadow as the single ground layer at 0. Each shape method asks LayerSpan for the width of its
 * own parallax, so that number must agree with the one Build gives the layer. Hills, bushes and
 * trees are added back to front, because later shapes cover earlier ones.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Earth: a blue summer sky, rolling green hills with round trees, a hedge line and a grass field.</summary>
internal static class EarthScenery
{
    private const float H = BattlefieldLayout.HorizonY;

    private static readonly ThemePalette Palette = new(Color.Hex("#7EC8F0"), Color.Hex("#D7F0FF"), Color.Hex("#7CC36B"));

    private static readonly FoliageColors HillTrees = new(Color.Hex("#4FA350"), Color.Hex("#3E8C45"), Color.Hex("#6CBF5E"), Color.Hex("#8A5A3B"));
    private static readonly FoliageColors NearTrees = new(Color.Hex("#46A04A"), Color.Hex("#347F3C"), Color.Hex("#68BD5A"), Color.Hex("#7A4E33"));

    public static SceneryTheme Build()
    {
        var backdrop = new SceneryLayer[]
        {
            new SunLayer(1f, new Vector2(3.1f, 7.0f), 0.7f, Color.Hex("#FFE27A"), Color.Hex("#FFF6C8"), rays: 12, turnDegreesPerSecond: 3f),
            CloudLayers.Drifting(0.95f, 5, 11, Color.White.WithAlpha(0.96f), Color.Hex("#DCEEFA"), 4.6f, 7.8f, 0.7f, 1.2f, 0.12f),
            new ShapeLayer(0.85f, DistantHills()),
            new ShapeLayer(0.68f, RollingHills()),
            new ShapeLayer(0.42f, Hedge()),
        };
        return new SceneryTheme(EnvironmentType.Earth, Palette, backdrop, [new ShapeLayer(0f, Meadow())]);
    }

    private static ShapeSet DistantHills()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.85f);
        var back = Palette.Haze(Color.Hex("#7DBF9A"), 0.55f);
        var front = Palette.Haze(Color.Hex("#78BE86"), 0.42f);
        var i = 0;
        // Neighbouring centres are at most 2.3 + 0.5 + 0.5 = 3.3 apart, while the two smallest
        // half widths add up to 3.6, so the hills overlap into one ridge. Widen the step only
        // together with the widths.
        for (var x = minX - 1f; x < maxX + 1f; x += 2.3f, i++)
        {
            shapes.Ellipse(new Vector2(x + Scatter.Range(i, 3, -0.5f, 0.5f), H + 0.2f), Scatter.Range(i, 4, 1.8f, 2.8f), Scatter.Range(i, 5, 1.5f, 2.3f), back);
        }

        // The index runs on from the back row, so a change to the step above also changes the
        // sizes drawn for this row.
        for (var x = minX - 0.2f; x < maxX + 1f; x += 2.8f, i++)
        {
            shapes.Ellipse(new Vector2(x, H - 0.1f), Scatter.Range(i, 6, 2f, 3f), Scatter.Range(i, 7, 1.1f, 1.6f), front);
        }

        return shapes.Build();
    }

    private static ShapeSet RollingHills()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.68f);
        var i = 0;
        for (var x = minX - 0.5f; x < maxX + 1f; x += 3.1f, i++)
        {
            var halfWidth = Scatter.Range(i, 20, 2.2f, 3f);
            var height = Scatter.Range(i, 21, 1.3f, 2f);
            var cx = x + Scatter.Range(i, 22, -0.4f, 0.4f);
            var dark = i % 2 == 0;
            SceneryProps.Hill(shapes, cx, H - 0.2f, halfWidth, height, Color.Hex(dark ? "#7DC46C" : "#8ED07A"), Color.Hex(dark ? "#8ACC76" : "#9CD887"));
            // The cast drops the fraction, giving one to three trees for draws below 1: 0.2 gives
            // 1, 0.5 gives 2 and 0.9 gives 3.
            var trees = 1 + (int)(Scatter.Value(i, 23) * 3f);
            for (var t = 0; t < trees; t++)
            {
                // Multiplying by 7 leaves room for the tree number, so no two trees share an
                // index: hill 2, tree 1 reads 15. The limit of 0.55 keeps trees off the steep
                // flanks and the root below well above zero.
                var along = Scatter.Range(i * 7 + t, 24, -0.55f, 0.55f);
                // Height of a half ellipse at this point: with along 0.5 and height 2 it is 2 *
                // 0.866, or 1.73 above the hill's base. The foot is then sunk by 0.25 so that the
                // trunk does not hover over the slope.
                var top = H - 0.2f + height * MathF.Sqrt(1f - along * along);
                var foot = new Vector2(cx + along * halfWidth, top - 0.25f);
                var size = Scatter.Range(i * 7 + t, 25, 0.75f, 1.05f);
                // Adding the hill and tree numbers shifts the pine from hill to hill: it is the
                // first tree on hill 0 but the third, if there is one, on hill 1.
                if ((i + t) % 3 == 0) SceneryProps.PineTree(shapes, foot, size * 1.2f, HillTrees);
                else SceneryProps.RoundTree(shapes, foot, size, HillTrees);
            }
        }

        return shapes.Build();
    }

    private static ShapeSet Hedge()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0.42f);
        var i = 0;
        for (var x = minX; x < maxX + 1f; x += 0.85f, i++)
        {
            var width = Scatter.Range(i, 30, 0.9f, 1.35f);
            var dark = i % 2 == 0;
            SceneryProps.Bush(shapes, new Vector2(x, H - 0.12f), width, Color.Hex(dark ? "#55A653" : "#60B25A"), Color.Hex("#79C466"));
        }

        i = 0;
        for (var x = minX + 1.2f; x < maxX + 1f; x += Scatter.Range(i, 31, 2.6f, 4.2f), i++)
        {
            var foot = new Vector2(x, H - 0.1f);
            // The second of every three trees is a pine. Both kinds use the same draw but
            // different ranges, so pines come out taller.
            if (i % 3 == 1) SceneryProps.PineTree(shapes, foot, Scatter.Range(i, 32, 2.2f, 2.8f), NearTrees);
            else SceneryProps.RoundTree(shapes, foot, Scatter.Range(i, 32, 1.8f, 2.4f), NearTrees);
        }

        return shapes.Build();
    }

    private static ShapeSet Meadow()
    {
        var shapes = new ShapeSetBuilder();
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0f);
        shapes.Rect(Rect.FromMinMax(new Vector2(minX, H - 0.16f), new Vector2(maxX, H)), Color.Hex("#5FA957", 0.55f));
        var tuft = Color.Hex("#66B257");
        var tuftLight = Color.Hex("#93D27F");
        var spots = GroundScatter.Spots(90, 40);
        for (var i = 0; i < spots.Length; i++)
        {
            var scale = GroundScatter.DepthScale(spots[i].Y);
            // The limits split the spots into tufts below 0.62, flowers up to 0.85 and pebbles
            // above; a draw of 0.7 gives a flower.
            var kind = Scatter.Value(i, 41);
            if (kind < 0.62f) SceneryProps.Tuft(shapes, spots[i], 0.3f * scale, i % 4 == 0 ? tuftLight : tuft);
            else if (kind < 0.85f) Flower(shapes, spots[i], 0.07f * scale, i);
            else SceneryProps.Pebble(shapes, spots[i], 0.13f * scale, Color.Hex("#BDB7A6"), Color.Hex("#E6E2D6"));
        }

        return shapes.Build();
    }

    private static void Flower(ShapeSetBuilder shapes, Vector2 at, float size, int index)
    {
        var petals = (index % 3) switch { 0 => Color.Hex("#FFFFFF"), 1 => Color.Hex("#FFD84D"), _ => Color.Hex("#FF9EC4") };
        shapes.Line(at, at + new Vector2(0f, size * 2.2f), size * 0.5f, Color.Hex("#4E9A45"));
        // The head's centre lies 0.2 sizes above the end of the stem, less than the 0.45 radius of
        // the middle disc, so the two stay joined.
        var head = at + new Vector2(0f, size * 2.4f);
        for (var p = 0; p < 4; p++)
        {
            // Petals stand a quarter turn apart, and the 0.4 radians turn them off the upright
            // cross.
            var angle = p * MathF.PI / 2f + 0.4f;
            shapes.Circle(head + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.7f, size * 0.62f, petals);
        }

        shapes.Circle(head, size * 0.45f, Color.Hex("#F4A62A"));
    }
}
