/*
 * Checks a scroll view's clipping, hit testing, dragging and wheel against a list of thirty rows.
 * ThirtyRows builds the scene and runs one frame; the tests then move the content directly or
 * through scripted input, and look at the draw list, the raycast result or the scroll position.
 * The draw list changes only when Draw is called, so Draw has to follow the last Step before texts
 * or clips are read.
 */
using System.Numerics;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class ScrollViewTests
{
    private const float RowHeight = 100f;
    private static readonly Vector2 ViewCenter = new(540f, 960f);

    /// <summary>
    /// The view is 600 by 500 around (540, 960), so it spans y 710 to 1210. Unscrolled, row n
    /// reaches from 1210 - 100(n - 1) down to 1210 - 100n: row 5 ends exactly at the lower edge,
    /// and row 7 starts at 610, wholly outside.
    /// </summary>
    private static (UiRig Rig, ScrollRect Scroll, RectTransform Content) ThirtyRows()
    {
        var rig = new UiRig();
        var scroll = WidgetFactory.ScrollView("List", rig.Root, out var content, spacing: 0f);
        scroll.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(600f, 500f), Vector2.Zero);
        for (var i = 1; i <= 30; i++)
        {
            var row = UiFactory.Image("Row " + i, content, MergeLegion.Engine.Rendering.Color.White);
            row.Rect().sizeDelta = new Vector2(0f, RowHeight);
            UiFactory.Label("Label", row.transform, "Row " + i, 40f);
        }

        // Lets layout place the rows before a test draws, drags or raycasts.
        rig.Step();
        return (rig, scroll, content);
    }

    [Fact]
    public void A_row_outside_the_viewport_is_neither_drawn_nor_hit()
    {
        var (rig, _, content) = ThirtyRows();
        rig.Draw();
        var texts = rig.Texts();

        Assert.Contains("Row 1", texts);
        Assert.Contains("Row 5", texts);
        Assert.DoesNotContain("Row 7", texts);
        Assert.DoesNotContain("Row 30", texts);
        var row7 = content.GetChild(6);
        var row7Center = row7.gameObject.GetComponent<Image>()!.Rect().LocalToCanvasMatrix().Translation + new Vector2(0f, -RowHeight / 2f);
        Assert.True(row7Center.Y < ViewCenter.Y - 250f, "row 7 lies below the viewport");
        Assert.NotSame(row7.gameObject, EventSystem.current!.RaycastAt(row7Center));
        // This point is the middle of row 1, which spans 1110 to 1210.
        Assert.Same(content.GetChild(0).gameObject, EventSystem.current.RaycastAt(new Vector2(540f, 960f + 250f - 50f)));
    }

    [Fact]
    public void A_row_cut_by_the_viewport_edge_is_drawn_clipped_and_hit_only_on_its_visible_part()
    {
        var (rig, _, content) = ThirtyRows();
        content.anchoredPosition = new Vector2(0f, 70f);
        rig.Step();
        rig.Draw();

        // Row 6 now spans 680 to 780 on the canvas; the viewport (left of the scroll bar) spans 710 to 1210.
        var drawn = Enumerable.Range(0, rig.Drawn.Count).Select(i => rig.Drawn[i]).ToList();
        var clip = drawn.Single(c => c.Text == "Row 6").Clip!.Value;
        Assert.Equal((240f, 710f, 1210f), (clip.X, clip.Y, clip.YMax));
        // Row 2 lies wholly inside the view yet must carry the same clip, because the clip is the
        // viewport's rectangle and not one cut to each row.
        Assert.Equal(clip, drawn.Single(c => c.Text == "Row 2").Clip);
        var row6Object = content.GetChild(5).gameObject;
        Assert.Same(row6Object, EventSystem.current!.RaycastAt(new Vector2(540f, 750f)));
        // At 695 the point is still inside row 6 but below the viewport's edge at 710, so the row
        // must not take the hit.
        Assert.NotSame(row6Object, EventSystem.current.RaycastAt(new Vector2(540f, 695f)));
    }

    [Fact]
    public void Dragging_scrolls_the_content_and_the_ends_spring_back()
    {
        var (rig, scroll, content) = ThirtyRows();

        rig.Drag(ViewCenter, ViewCenter + new Vector2(0f, 300f));
        // Dragging up by 300 should move the content about as far; the range tolerates losing 50
        // or gaining 20.
        Assert.InRange(content.anchoredPosition.Y, 250f, 320f);

        // The pull of 1000 down far exceeds the roughly 300 scrolled so far, so it must overshoot
        // the top. Sixty frames, one second, are then allowed for the spring back to offset 0,
        // where the normalized position is 1.
        rig.Drag(ViewCenter, ViewCenter - new Vector2(0f, 1000f));
        Assert.True(content.anchoredPosition.Y < 0f, "pulled past the top with a rubber band");
        rig.Step(60);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_to_the_bottom_and_brings_the_last_row_into_view()
    {
        var (rig, scroll, _) = ThirtyRows();
        rig.MoveTo(ViewCenter);
        // The rows are 3000 high and the view 500, so 2500 must be covered in 60 notches, at least
        // about 42 each. The pointer has to be over the list first.
        for (var i = 0; i < 60; i++)
        {
            rig.Loop.Input.Wheel = -1f;
            rig.Step();
        }

        rig.Draw();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Contains("Row 30", rig.Texts());
        Assert.DoesNotContain("Row 1", rig.Texts());
        Assert.Equal(0f, scroll.verticalScrollbar!.value, 3);
    }
}
