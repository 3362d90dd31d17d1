/*
 * Checks the meshes FillTessellator makes for convex polygons by sampling them with
 * CoverageRaster, which stands in for the shader. Fill takes a polygon, an offset that grows or
 * shrinks it, and a buffer for the triangles, and returns false for a shape it cannot handle. The
 * tests cover total area, soft slanted edges, seams between straight ones, refusals and sharp
 * corners. The helpers at the end work out the expected area and perimeter from the polygon alone.
 */
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

/// <summary>Fills as the shape shader draws them, worked out pixel by pixel.</summary>
public class FillTessellatorTests
{
    /// <summary>
    /// Hands out names instead of point arrays, so that a failing case is easy to recognise; the
    /// test looks the polygon up.
    /// </summary>
    public static TheoryData<string> Shapes() => new(Named.Keys.ToArray());

    /// <summary>
    /// The coordinates are fractions on purpose, so that edges fall inside pixels instead of on
    /// their borders.
    /// </summary>
    private static readonly Dictionary<string, Vector2[]> Named = new()
    {
        ["circle"] = Engine.Rendering.Shapes.Ellipse(new Vector2[48], new Vector2(20.3f, 20.6f), 12f, 12f, 0f, 48).ToArray(),
        ["turned square"] = Engine.Rendering.Shapes.Ellipse(new Vector2[4], new Vector2(20.3f, 20.6f), 12f, 12f, 30f, 4).ToArray(),
        ["thin pill"] = new PolylineSimplifier().Simplify(
            Engine.Rendering.Shapes.RoundedRectangle(new Vector2[64], new Rect(5.3f, 20.2f, 60f, 2.6f), 2f, 4), closed: true, PolylineSimplifier.TolerancePixels).ToArray(),
        ["spike"] = [new(10.2f, 10.1f), new(60.7f, 14.3f), new(10.4f, 18.9f)],
        ["rounded panel"] = Engine.Rendering.Shapes.RoundedRectangle(new Vector2[64], new Rect(4.5f, 6.5f, 40f, 30f), 8f, 6).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_convex_fill_covers_its_area_once_with_edges_half_covered(string name)
    {
        var polygon = Named[name];
        var mesh = Fill(polygon);

        var (min, max) = Box(polygon, 3f);
        var covered = CoverageRaster.TotalCoverage(mesh, min, max);
        // The tolerance is 5 percent of the area plus a tenth of a pixel for each pixel of
        // perimeter, where the fading happens. For the circle, with an area near 451 and a
        // perimeter near 75, that allows about 30.
        Assert.Equal(Area(polygon), covered, Area(polygon) * 0.05 + Perimeter(polygon) * 0.1);
        for (var y = min.Y; y < max.Y; y++)
        {
            for (var x = min.X; x < max.X; x++)
            {
                // Overlapping triangles would blend a see-through colour twice, so each sample may
                // lie in one at most.
                Assert.True(CoverageRaster.TrianglesUnder(mesh, new Vector2(x + 0.5f, y + 0.5f)) <= 1, $"{name}: pixel {x},{y} drawn twice");
            }
        }
    }

    [Fact]
    public void A_slanted_edge_fades_over_the_pixel_it_falls_in_and_the_inside_is_solid()
    {
        var square = Named["turned square"];
        var mesh = Fill(square);
        var corner = square[0];
        var next = square[1];
        var middle = (corner + next) / 2f;
        // Points from the centre through the middle of an edge, so steps along it are distances
        // from that edge in pixels.
        var outward = Vector2.Normalize(middle - new Vector2(20.3f, 20.6f));

        Assert.Equal(1f, CoverageRaster.CoverageAt(mesh, new Vector2(20.3f, 20.6f)));
        Assert.Equal(1f, CoverageRaster.CoverageAt(mesh, middle - outward), 3);
        Assert.Equal(0.5f, CoverageRaster.CoverageAt(mesh, middle), 2);
        // Coverage falls by one per pixel and is a half on the edge itself: a quarter pixel
        // outside leaves 0.25, and from half a pixel on nothing is left.
        Assert.Equal(0.25f, CoverageRaster.CoverageAt(mesh, middle + outward * 0.25f), 2);
        Assert.Equal(0f, CoverageRaster.CoverageAt(mesh, middle + outward * 0.75f));
    }

    [Fact]
    public void Bands_sharing_a_straight_edge_meet_exactly_neither_letting_the_backdrop_through_nor_overlapping()
    {
        var lower = Fill(Engine.Rendering.Shapes.Rectangle(new Vector2[4], new Rect(0f, 0f, 30f, 10.3f)).ToArray());
        // Starts at 10.3, where the lower band ends, so the seam runs inside a row of pixels. The
        // centres at 9.5 belong to the lower band and those at 10.5 to the upper one.
        var upper = Fill(Engine.Rendering.Shapes.Rectangle(new Vector2[4], new Rect(0f, 10.3f, 30f, 10f)).ToArray());

        for (var y = 8.5f; y < 13f; y++)
        {
            for (var x = 0.5f; x < 30f; x++)
            {
                var point = new Vector2(x, y);
                Assert.Equal(1f, Math.Max(CoverageRaster.CoverageAt(lower, point), CoverageRaster.CoverageAt(upper, point)));
                Assert.Equal(1, CoverageRaster.TrianglesUnder(lower, point) + CoverageRaster.TrianglesUnder(upper, point));
            }
        }

        // Six indices are two triangles: a rectangle with upright edges gets no fading rim, which
        // would show at the seam.
        Assert.Equal(6, lower.IndexCount);
    }

    [Fact]
    public void A_concave_polygon_or_one_thinner_than_its_shrinking_is_left_to_the_caller()
    {
        // The point (3, 5) makes a notch, so the arrow is not convex. The sliver is 1 thick:
        // shrinking by 1 from each side leaves nothing, while 0.25 leaves half.
        Vector2[] arrow = [new(0, 0), new(10, 5), new(0, 10), new(3, 5)];
        Vector2[] sliver = [new(0, 0), new(20, 0), new(20, 1), new(0, 1)];

        Assert.False(new FillTessellator().Fill(arrow, 0f, new TriangleBuffer()));
        Assert.False(new FillTessellator().Fill(sliver, -1f, new TriangleBuffer()));
        Assert.True(new FillTessellator().Fill(sliver, -0.25f, new TriangleBuffer()));
    }

    [Fact]
    public void Growing_rounds_a_sharp_corner_instead_of_shooting_a_mitre_out()
    {
        var spike = Named["spike"];
        var mesh = new TriangleBuffer();

        Assert.True(new FillTessellator().Fill(spike, 2f, mesh));

        // The tip at x 60.7 grows by the offset and the rim a little more (a mitre would reach x 83).
        Assert.InRange(mesh.Points.ToArray().Max(p => p.X), 62.6f, 63.5f);
        // This point lies 1.3 beyond the tip, inside the offset of 2, so the rounding must not cut
        // the grown corner short.
        Assert.True(CoverageRaster.CoverageAt(mesh, new Vector2(62f, 14.3f)) > 0.9f);
    }

    private static TriangleBuffer Fill(Vector2[] polygon)
    {
        var mesh = new TriangleBuffer();
        // Fails at once if the polygon is refused, so that no test goes on to measure an empty
        // mesh.
        Assert.True(new FillTessellator().Fill(polygon, 0f, mesh));
        return mesh;
    }

    private static (Vector2 Min, Vector2 Max) Box(Vector2[] points, float margin)
        => (new Vector2(points.Min(p => p.X) - margin, points.Min(p => p.Y) - margin), new Vector2(points.Max(p => p.X) + margin, points.Max(p => p.Y) + margin));

    private static float Area(Vector2[] polygon)
    {
        // The shoelace formula: the cross products of neighbouring corners add up to twice the
        // area. The remainder joins the last corner to the first, and the absolute value makes the
        // winding direction irrelevant.
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++) sum += polygon[i].X * polygon[(i + 1) % polygon.Length].Y - polygon[(i + 1) % polygon.Length].X * polygon[i].Y;
        return MathF.Abs(sum) / 2f;
    }

    private static float Perimeter(Vector2[] polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++) sum += Vector2.Distance(polygon[i], polygon[(i + 1) % polygon.Length]);
        return sum;
    }
}
