/*
 * Checks that PolylineSimplifier drops points a tolerance can spare without moving the outline
 * further than that. The circle test measures each original point against the simplified outline
 * through DistanceToOutline, while the open-line tests compare or look up the points that remain.
 */
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class PolylineSimplifierTests
{
    /// <summary>
    /// Dropping one of 64 corners shifts the outline by about 0.0048 of the radius. At radius 40
    /// that is 0.19, within 0.2, so corners can go; at 400 it is 1.9, so the full 64 are allowed.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.2f, 12)]
    [InlineData(40f, 0.2f, 40)]
    [InlineData(400f, 0.2f, 64)]
    public void A_circle_keeps_only_the_corners_its_size_needs_and_stays_within_the_tolerance(float radius, float tolerance, int expectedAtMost)
    {
        var circle = Shapes.Ellipse(new Vector2[64], Vector2.Zero, radius, radius, 0f, 64).ToArray();

        var kept = new PolylineSimplifier().Simplify(circle, closed: true, tolerance).ToArray();

        Assert.InRange(kept.Length, 3, expectedAtMost);
        Assert.All(kept, p => Assert.Contains(p, circle));
        foreach (var point in circle) Assert.InRange(DistanceToOutline(point, kept), 0f, tolerance + 1e-4f);
    }

    [Fact]
    public void Sharp_corners_and_the_ends_of_an_open_line_are_kept()
    {
        // The second point lies 0.01 off the line between its neighbours, under the tolerance of
        // 0.1, so it alone is expected to go.
        Vector2[] zigzag = [new(0, 0), new(5, 0.01f), new(10, 0), new(10, 10), new(20, 10)];

        var kept = new PolylineSimplifier().Simplify(zigzag, closed: false, tolerance: 0.1f).ToArray();

        Assert.Equal([new(0, 0), new(10, 0), new(10, 10), new(20, 10)], kept);
    }

    [Fact]
    public void A_point_that_doubles_back_is_not_dropped_even_on_the_line()
    {
        // Measured against the endless line from (0, 0) to (5, 0), the point (10, 0) is no
        // distance away, yet it reaches 5 beyond that segment; dropping it would cut the spike
        // off.
        Vector2[] spike = [new(0, 0), new(10, 0), new(5, 0), new(5, 5)];

        var kept = new PolylineSimplifier().Simplify(spike, closed: false, tolerance: 0.1f).ToArray();

        Assert.Contains(new Vector2(10, 0), kept);
    }

    private static float DistanceToOutline(Vector2 point, Vector2[] polygon)
    {
        var best = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            // The clamp keeps the nearest point on the edge itself, not on its extension.
            // Neighbouring corners must differ, as an edge of no length would divide by zero.
            var t = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = Math.Min(best, Vector2.Distance(point, a + (b - a) * t));
        }

        return best;
    }
}
