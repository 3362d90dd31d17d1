/*
 * Exercises ShapeMesher.BuildAt, which turns the drawing commands from a given index into
 * triangles and returns how many commands it dealt with. The tests record commands in a DrawList,
 * build from an index, then read the triangle counts or sample the coverage at chosen points. A
 * fill merged with its outline uses two buffers, Mesh for the outline's colour and Inner for the
 * fill's; otherwise Inner stays empty.
 */
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class ShapeMesherTests
{
    private static readonly Rect Visible = new(0f, 0f, 100f, 100f);

    /// <summary>One pixel per canvas unit, the canvas's bottom-left corner at the target's bottom-left (pixels count down from the top).</summary>
    private static readonly CanvasMapping Pixels = new(1f, Vector2.Zero, 100);

    /// <summary>
    /// The fill is 20 wide, so at x = -20 its right edge just touches the view at 0 and it still
    /// counts; at -30 it ends at -10 and is left out.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f, true)]
    [InlineData(-20f, 40f, true)]
    [InlineData(-30f, 40f, false)]
    [InlineData(40f, 130f, false)]
    public void A_fill_is_meshed_only_when_it_reaches_into_view(float x, float y, bool meshed)
    {
        var list = new DrawList();
        list.FillRect(new Rect(x, y, 20f, 20f), Color.White);

        var mesher = new ShapeMesher();

        // The command counts as dealt with even when it is out of view, so a caller moving on by
        // the result gets past it; the index count tells whether triangles were made.
        Assert.Equal(1, mesher.BuildAt(list, 0, list.Count, Pixels, Visible));
        Assert.Equal(meshed ? 6 : 0, mesher.Mesh.IndexCount);
    }

    [Fact]
    public void A_stroke_just_outside_whose_thickness_reaches_in_is_meshed()
    {
        var list = new DrawList();
        // The rectangle ends at x = -4, but half of the thickness of 10 carries the stroke on to x
        // = 1, inside the view.
        list.StrokeRect(new Rect(-24f, 40f, 20f, 20f), thickness: 10f, Color.White);

        var mesher = new ShapeMesher();
        mesher.BuildAt(list, 0, list.Count, Pixels, Visible);

        Assert.True(mesher.Mesh.IndexCount > 0);
    }

    [Fact]
    public void A_text_is_left_to_the_text_painter()
    {
        var list = new DrawList();
        list.Text("Lv 1", new Vector2(50f, 50f), 40f, Color.White);

        // Zero means that the command at this index was not taken, which leaves it to the caller
        // to handle.
        Assert.Equal(0, new ShapeMesher().BuildAt(list, 0, list.Count, Pixels, Visible));
    }

    [Fact]
    public void An_opaque_fill_with_its_own_outline_is_meshed_as_two_fills_in_their_colours()
    {
        var list = new DrawList();
        var ink = Color.Hex("#1E1B2E", 0.85f);
        list.FillCircle(new Vector2(50f, 50f), 20f, Color.White);
        list.StrokeCircle(new Vector2(50f, 50f), 20f, 4f, ink);
        var mesher = new ShapeMesher();

        Assert.Equal(2, mesher.BuildAt(list, 0, list.Count, Pixels, Visible));

        // The outline's colour reaches from its outer edge (r 22) inwards, the fill's from its inner edge (r 18).
        Assert.InRange(CoverageRaster.CoverageAt(mesher.Mesh, Pixels.ToWindow(new Vector2(72f, 50f))), 0.4f, 0.65f);
        // The outline's colour is a full disc and not a ring: it is solid even at r 10, where the
        // fill lies over it.
        Assert.Equal(1f, CoverageRaster.CoverageAt(mesher.Mesh, Pixels.ToWindow(new Vector2(60f, 50f))));
        Assert.InRange(CoverageRaster.CoverageAt(mesher.Inner, Pixels.ToWindow(new Vector2(68f, 50f))), 0.4f, 0.65f);
        // This point is at r 20, between the fill's edge at 18 and the outline's at 22, so the
        // fill's mesh must not reach it.
        Assert.Equal(0f, CoverageRaster.CoverageAt(mesher.Inner, Pixels.ToWindow(new Vector2(70f, 50f))));
    }

    /// <summary>
    /// Merging would let the ink show through a half-transparent fill. With a thickness of 30 the
    /// outline reaches 15 inwards on a radius of 10, so no inner disc is left to fill.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 30f)]
    public void A_see_through_fill_or_one_thinner_than_its_outline_keeps_fill_and_outline_apart(float alpha, float thickness)
    {
        var list = new DrawList();
        list.FillCircle(new Vector2(50f, 50f), 10f, Color.White.WithAlpha(alpha));
        list.StrokeCircle(new Vector2(50f, 50f), 10f, thickness, Color.Black);
        var mesher = new ShapeMesher();

        Assert.Equal(1, mesher.BuildAt(list, 0, list.Count, Pixels, Visible));
        Assert.Equal(0, mesher.Inner.IndexCount);
        // Starting at index 1 shows that the outline left behind is then built as a command of its
        // own.
        Assert.Equal(1, mesher.BuildAt(list, 1, list.Count, Pixels, Visible));
    }
}
