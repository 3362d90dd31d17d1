/*
 * Checks how the bands that make up a gradient meet. A height of 240 in 24 bands gives 10 each,
 * listed from the bottom up, so one band's top is compared with the next one's bottom. Opaque
 * bands overlap by 0.5; see-through ones must only touch, since an overlap would blend twice and
 * show as a line.
 */
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class GradientTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.6f, 0f)]
    public void Gradient_bands_overlap_only_when_opaque_so_a_see_through_backdrop_shows_no_seams(float alpha, float overlap)
    {
        var list = new DrawList();
        ShapePainter.Gradient(list, new Rect(0f, 0f, 100f, 240f), Color.White.WithAlpha(alpha), Color.Black.WithAlpha(alpha));

        Assert.Equal(24, list.Count);
        for (var i = 0; i < list.Count - 1; i++)
        {
            var (_, top) = Span(list, i);
            var (nextBottom, _) = Span(list, i + 1);
            Assert.Equal(overlap, top - nextBottom, 3);
        }
    }

    /// <summary>The lowest and highest y of a band.</summary>
    private static (float Low, float High) Span(DrawList list, int index)
    {
        var points = list.PointsOf(list[index]).ToArray();
        return (points.Min(p => p.Y), points.Max(p => p.Y));
    }
}
