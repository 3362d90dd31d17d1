/*
 * Checks how DrawList stores a layer: as one command in the same flat list, carrying the layer,
 * its position and the number of content commands that follow. BeginLayer tells the caller whether
 * content has to be drawn, and EndLayer closes the layer whatever the answer was. For a layer that
 * is not watched, the answer depends on whether the host holds its current version.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Rendering;

public class DrawLayerTests
{
    private readonly DrawList list = new();

    [Fact]
    public void A_layer_records_where_it_is_placed_and_how_many_commands_are_its_content()
    {
        list.FillRect(new Rect(0f, 0f, 5f, 5f), Color.White);
        list.Transform = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(300f, 40f);
        var layer = new DrawLayer();

        Assert.True(list.BeginLayer(layer));
        list.FillRect(new Rect(0f, 0f, 10f, 10f), Color.Black);
        list.Text("Hi", Vector2.Zero, 20f, Color.Black);
        list.EndLayer();
        list.FillRect(new Rect(0f, 0f, 5f, 5f), Color.White);

        // Index 0 is the rectangle drawn before the layer; the one drawn after EndLayer is not
        // counted, which leaves the fill and the text.
        ref readonly var start = ref list[1];
        Assert.Equal(DrawCommandKind.Layer, start.Kind);
        Assert.Same(layer, start.Layer);
        Assert.Equal(2, start.LayerCommands);
        Assert.Equal(new Vector2(300f, 40f), start.Position);
        // The content stays in canvas space, so whoever reads the list sees it where it is drawn.
        Assert.Equal(new Vector2(320f, 60f), list.PointsOf(list[2])[2]);
    }

    [Fact]
    public void A_still_layer_the_host_holds_asks_for_no_content_until_it_changes()
    {
        var layer = new DrawLayer();
        // Holding the current version says the host already has this content, so BeginLayer
        // returns false and the layer is recorded with no commands.
        layer.Hold(layer.Version);

        Assert.False(list.BeginLayer(layer));
        list.EndLayer();
        Assert.Equal(0, list[0].LayerCommands);

        layer.Invalidate();
        Assert.False(layer.IsHeld);
        Assert.True(list.BeginLayer(layer));

        layer.Hold(layer.Version);
        layer.Release();
        Assert.False(layer.IsHeld);
    }

    [Fact]
    public void A_watched_layer_is_always_drawn_for_the_host_to_compare()
    {
        var layer = new DrawLayer(watched: true);
        // Held at its current version, which would make BeginLayer return false for a layer that
        // is not watched.
        layer.Hold(layer.Version);

        Assert.True(list.BeginLayer(layer));
    }

    [Fact]
    public void A_layer_inside_another_is_counted_in_the_outer_one_and_ends_on_its_own()
    {
        var outer = new DrawLayer(watched: true);
        var inner = new DrawLayer();

        list.BeginLayer(outer);
        list.FillRect(new Rect(0f, 0f, 1f, 1f), Color.White);
        list.BeginLayer(inner);
        list.FillRect(new Rect(0f, 0f, 1f, 1f), Color.White);
        list.EndLayer();
        list.FillRect(new Rect(0f, 0f, 1f, 1f), Color.White);
        list.EndLayer();

        // The outer layer holds a rectangle, the inner layer's own command, the inner rectangle
        // and a last rectangle, so 4.
        Assert.Equal(4, list[0].LayerCommands);
        Assert.Same(inner, list[2].Layer);
        Assert.Equal(1, list[2].LayerCommands);
    }
}
