/*
 * Checks what a label sends to the draw list after its text or fitting options change. OneLabel
 * steps and draws once, so each test starts from a label that has already been drawn, and the next
 * Draw has to pick up the change without another Step.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class TextTests
{
    private static (UiRig Rig, Text Label) OneLabel(string text)
    {
        var rig = new UiRig();
        var label = UiFactory.Label("Label", rig.Root, text, 40f);
        label.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(600f, 300f), Vector2.Zero);
        rig.Step();
        rig.Draw();
        return (rig, label);
    }

    [Theory]
    [InlineData("12", "345", new[] { "345" })]
    [InlineData("12", "Victory\nStage 4", new[] { "Victory", "Stage 4" })]
    [InlineData("Victory\nStage 4", "980", new[] { "980" })]
    public void ADrawnTextShowsTheLinesOfItsNewValue(string first, string next, string[] lines)
    {
        var (rig, label) = OneLabel(first);
        label.text = next;
        rig.Draw();
        // Only the new lines may appear, so Draw must replace the list's earlier contents as well
        // as the label's old line breaks.
        Assert.Equal(lines, rig.Texts());
    }

    [Fact]
    public void ANewOneLineValueIsDrawnWithoutAllocating()
    {
        // Damage numbers and coin counters take a new ready-made string often; drawing it must not make garbage.
        var (rig, label) = OneLabel("12");
        const string next = "345";
        label.text = next;
        // The counter is per thread, so work on other threads does not disturb it. It is read
        // after the text is assigned and before Texts, which itself allocates, so only Draw is
        // measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([next], rig.Texts());
    }

    [Theory]
    [InlineData(12)]
    [InlineData(131)]
    [InlineData(1716)]
    public void AShrinkingLabelTooLongEvenAtItsSmallestSizeIsCutWithAnEllipsisToFitItsPlace(int digits)
    {
        // With "mm" added the strings are 14, 133 and 1718 characters long; the first must fit the
        // width of 600 by shrinking alone.
        var (rig, label) = OneLabel(new string('7', digits) + "mm");
        label.autoShrink = true;
        label.minFontSize = 20f;
        label.ellipsis = true;
        rig.Draw();

        var texts = Enumerable.Range(0, rig.Drawn.Count).Select(i => rig.Drawn[i]).Where(c => c.Kind == DrawCommandKind.Text).ToList();
        var drawn = Assert.Single(texts);
        var width = TextMetrics.Measure(drawn.Text!, drawn.FontSize).X;
        Assert.True(width <= 600f, $"{drawn.Text!.Length} characters {width} wide at {drawn.FontSize}");
        if (digits == 12)
        {
            Assert.Equal(label.text, drawn.Text);
        }
        else
        {
            Assert.Equal(20f, drawn.FontSize);
            Assert.EndsWith("…", drawn.Text);
            // Without a lower bound, a text cut down to little more than the ellipsis would pass
            // too; at most 40 of the 600 may stay unused.
            Assert.True(width > 560f, $"the cut text leaves room: {width} of 600");
        }
    }
}
