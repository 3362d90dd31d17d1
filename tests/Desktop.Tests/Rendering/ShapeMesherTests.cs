using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class ShapeMesherTests
{
    private static readonly Rect Visible = new(0f, 0f, 100f, 100f);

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

        Assert.True(mesher.Build(list, list[0], pixelSize: 1f, Visible));
        Assert.Equal(meshed ? 6 : 0, mesher.Mesh.IndexCount);
    }

    [Fact]
    public void A_stroke_just_outside_whose_thickness_reaches_in_is_meshed()
    {
        var list = new DrawList();
        list.StrokeRect(new Rect(-24f, 40f, 20f, 20f), thickness: 10f, Color.White);

        var mesher = new ShapeMesher();
        mesher.Build(list, list[0], pixelSize: 1f, Visible);

        Assert.True(mesher.Mesh.IndexCount > 0);
    }

    [Fact]
    public void A_text_is_left_to_the_text_painter()
    {
        var list = new DrawList();
        list.Text("Lv 1", new Vector2(50f, 50f), 40f, Color.White);

        Assert.False(new ShapeMesher().Build(list, list[0], pixelSize: 1f, Visible));
    }
}
