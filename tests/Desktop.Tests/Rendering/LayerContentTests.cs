/*
 * Pins down two readings that LayerContent takes from a range of a DrawList: a fingerprint that
 * follows the content, and a box around what is drawn. The Hash helper records a fresh list on
 * each call, so two equal fingerprints must come from equal content and not from one shared list
 * object. The bounds test records its own list and measures text with the same measurer it hands
 * to Bounds.
 */
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class LayerContentTests
{
    private static readonly ITextMeasurer Measurer = new ApproximateTextMeasurer();

    [Fact]
    public void The_same_content_has_the_same_fingerprint_and_any_change_a_different_one()
    {
        var baseline = Hash();

        Assert.Equal(baseline, Hash());
        // Each of these calls changes one argument from the baseline, so a failure names the input
        // the fingerprint missed; a thousandth of a unit already has to count.
        Assert.NotEqual(baseline, Hash(height: 10.001f));
        Assert.NotEqual(baseline, Hash(text: "1,001"));
        Assert.NotEqual(baseline, Hash(opacity: 0.99f));
        Assert.NotEqual(baseline, Hash(clip: new Rect(0f, 0f, 100f, 100f)));
        Assert.NotEqual(baseline, Hash(shift: 0.5f));
        Assert.NotEqual(baseline, Hash(scale: 0.5f));
    }

    [Fact]
    public void The_bounds_take_in_stroke_widths_and_text_and_nothing_is_no_box()
    {
        var list = new DrawList();
        list.StrokeRect(new Rect(10f, 10f, 20f, 20f), 4f, Color.White);
        list.Text("Lvl 3", new Vector2(100f, 50f), 20f, Color.White, TextAlign.Left, Color.Black, 3f);

        var box = LayerContent.Bounds(list, 0, 2, Measurer)!.Value;

        // The rectangle starts at 10 and the stroke is 4 wide, so 6 asks for a margin of the whole
        // width, not just the half (8) that lies outside the edge.
        Assert.True(box.X <= 6f && box.Y <= 6f, $"{box}");
        // The top limit of 63 is the text's y of 50, plus half its size of 20, plus the outline of
        // 3.
        Assert.True(box.XMax >= 100f + Measurer.Measure("Lvl 3", 20f).X + 3f && box.YMax >= 63f, $"{box}");
        Assert.Null(LayerContent.Bounds(list, 0, 0, Measurer));
    }

    /// <summary>The fingerprint of a fill and a text drawn with these settings.</summary>
    private static ulong Hash(float height = 10f, string text = "1,000", float opacity = 1f, Rect? clip = null, float shift = 0f, float scale = 1f)
    {
        var list = new DrawList { Opacity = opacity, Clip = clip, Transform = Matrix3x2.CreateTranslation(shift, 0f) };
        list.FillRect(new Rect(0f, 0f, 10f, height), Color.White);
        list.Text(text, new Vector2(5f, 5f), 30f, Color.White);
        return LayerContent.Hash(list, 0, list.Count, scale);
    }
}
