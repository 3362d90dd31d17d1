using System.Numerics;
using MergeLegion.Desktop.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class StrokeTessellatorTests
{
    private const float PixelSize = 0.1f;

    [Fact]
    public void A_square_outline_is_mitred_with_no_gap_and_no_overlap()
    {
        Vector2[] square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

        var triangles = Stroke(square, thickness: 2f, closed: true);

        // The ring between the 12 × 12 outer and the 8 × 8 inner square, exactly once.
        Assert.Equal(144f - 64f, Area(triangles), 3);
        Assert.Contains(triangles, v => Vector2.Distance(v, new Vector2(-1, -1)) < 1e-4f);
        Assert.Contains(triangles, v => Vector2.Distance(v, new Vector2(11, 11)) < 1e-4f);
    }

    [Fact]
    public void An_open_line_has_square_ends_at_its_points()
    {
        var triangles = Stroke([new(0, 0), new(10, 0)], thickness: 2f, closed: false);

        Assert.Equal(20f, Area(triangles), 3);
        Assert.All(triangles, v => Assert.InRange(v.X, 0f, 10f));
        Assert.All(triangles, v => Assert.InRange(v.Y, -1f, 1f));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(0f, 0f)]
    public void A_sharp_turn_is_rounded_on_its_far_side_within_half_the_thickness(float backX, float backY)
    {
        var tip = new Vector2(10, 0);

        var triangles = Stroke([new(0, 0), tip, new(backX, backY)], thickness: 2f, closed: false);

        // A miter would shoot far past the tip and a join on the wrong side would stop at it; the round
        // join reaches one half-thickness beyond it, less what cutting the arc into steps shaves off.
        Assert.InRange(triangles.Max(v => v.X), 10.95f, 11.0001f);
        Assert.All(triangles.Where(v => v.X > 10f), v => Assert.InRange(Vector2.Distance(v, tip), 0f, 1.001f));
    }

    [Fact]
    public void Repeated_points_and_a_closing_copy_of_the_first_point_are_ignored()
    {
        Vector2[] square = [new(0, 0), new(10, 0), new(10, 0), new(10, 10), new(0, 10), new(0, 0)];

        Assert.Equal(80f, Area(Stroke(square, thickness: 2f, closed: true)), 3);
    }

    [Fact]
    public void A_fading_line_is_half_covered_on_its_sides_and_solid_along_its_middle()
    {
        var output = new TriangleBuffer();
        new StrokeTessellator().Stroke([new(0, 10), new(40, 10)], thickness: 3f, closed: false, output, fade: true);

        Assert.Equal(1f, CoverageRaster.CoverageAt(output, new Vector2(20f, 10f)));
        Assert.Equal(1f, CoverageRaster.CoverageAt(output, new Vector2(20f, 11f)));
        Assert.Equal(0.5f, CoverageRaster.CoverageAt(output, new Vector2(20f, 11.5f)), 3);
        Assert.Equal(0.5f, CoverageRaster.CoverageAt(output, new Vector2(20f, 8.5f)), 3);
        Assert.Equal(0f, CoverageRaster.CoverageAt(output, new Vector2(20f, 12.1f)));
    }

    private static Vector2[] Stroke(Vector2[] points, float thickness, bool closed)
    {
        var output = new TriangleBuffer();
        // Stroked in pixels at ten per unit, so round joins are cut as finely as on a large troop.
        new StrokeTessellator().Stroke(points.Select(p => p / PixelSize).ToArray(), thickness / PixelSize, closed, output);
        return TriangleBufferTests.Triangles(output).Select(p => p * PixelSize).ToArray();
    }

    private static float Area(Vector2[] triangles)
    {
        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var ab = triangles[i + 1] - triangles[i];
            var ac = triangles[i + 2] - triangles[i];
            area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) / 2f;
        }

        return area;
    }
}
