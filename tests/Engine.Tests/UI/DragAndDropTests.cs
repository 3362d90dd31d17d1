/*
 * Checks the order and the receivers of pointer events during a drag. Each test lays out boxes on
 * a rig and drags from `Source` to `Target`; most attach EventLog components that write into one
 * shared list, so positions in the list show the order across objects. The last test counts clicks
 * instead, to separate a press from a scroll.
 */
using System.Numerics;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class DragAndDropTests
{
    private static readonly Vector2 Source = new(200f, 500f);
    private static readonly Vector2 Target = new(800f, 500f);

    [Fact]
    public void Drop_reaches_the_topmost_target_before_the_drag_ends_and_no_click_follows()
    {
        var rig = new UiRig();
        var source = rig.Box("Source", Source, new Vector2(150f, 150f));
        var under = rig.Box("Under", Target, new Vector2(300f, 300f));
        // Same centre as `under` but made later, so it lies on top and must be the one to take the
        // drop.
        var over = rig.Box("Over", Target, new Vector2(150f, 150f));
        var log = EventLog.Attach(new List<string>(), source, under, over);

        rig.Drag(Source, Target);

        // Drag events are left out because their number depends on how many moves the pointer
        // makes. What remains is a fixed order, in which the pointer leaves the box before the
        // drag begins.
        var sourceEvents = log.Where(e => e.StartsWith("Source:", StringComparison.Ordinal) && e != "Source:drag").ToList();
        Assert.Equal(["Source:enter", "Source:down", "Source:exit", "Source:begin", "Source:up", "Source:end"], sourceEvents);
        Assert.Contains("Over:drop", log);
        Assert.DoesNotContain("Under:drop", log);
        Assert.True(log.IndexOf("Over:drop") < log.IndexOf("Source:end"));
        Assert.True(log.IndexOf("Source:up") < log.IndexOf("Over:drop"));
        Assert.DoesNotContain(log, e => e.EndsWith(":click", StringComparison.Ordinal));
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_while_dragging()
    {
        var rig = new UiRig();
        var source = rig.Box("Source", Source, new Vector2(150f, 150f));
        // Centres are 300 apart and boxes 150 wide, so there are gaps of 150 between them. The
        // pointer thus leaves one box before it enters the next.
        var middle = rig.Box("Middle", (Source + Target) / 2f, new Vector2(150f, 150f));
        var target = rig.Box("Target", Target, new Vector2(150f, 150f));
        var log = EventLog.Attach(new List<string>(), source, middle, target);

        rig.Drag(Source, Target, steps: 10);

        var hovering = log.Where(e => e.EndsWith(":enter", StringComparison.Ordinal) || e.EndsWith(":exit", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Source:enter", "Source:exit", "Middle:enter", "Middle:exit", "Target:enter"], hovering);
        Assert.True(log.IndexOf("Middle:enter") > log.IndexOf("Source:begin"));
    }

    [Fact]
    public void Events_bubble_from_a_child_without_handlers_to_its_parent()
    {
        var rig = new UiRig();
        var cell = rig.Box("Cell", Target, new Vector2(200f, 200f));
        // A child of the cell that gets no EventLog, so it has no handlers of its own and the drop
        // must climb to the cell.
        rig.Box("Troop", Target, new Vector2(100f, 100f), cell.transform);
        var source = rig.Box("Source", Source, new Vector2(150f, 150f));
        var log = EventLog.Attach(new List<string>(), cell, source);

        rig.Drag(Source, Target);

        Assert.Contains("Cell:drop", log);
    }

    /// <summary>
    /// The cases at 9 and 11 close in on the threshold from both sides; 4 and 60 lie well clear of
    /// it.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(9f, true)]
    [InlineData(11f, false)]
    [InlineData(60f, false)]
    public void A_press_inside_a_scroll_view_clicks_unless_the_pointer_travels_past_the_drag_threshold(float travel, bool clicks)
    {
        var rig = new UiRig();
        var scroll = WidgetFactory.ScrollView("List", rig.Root, out var content);
        scroll.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(600f, 600f), Vector2.Zero);
        // Twenty rows of 100 are far taller than the 600 view, so the list has room to scroll.
        for (var i = 0; i < 20; i++)
        {
            var row = WidgetFactory.Button("Row" + i, content, "Row " + i, MergeLegion.Engine.Rendering.Color.White, MergeLegion.Engine.Rendering.Color.Black);
            row.Rect().sizeDelta = new Vector2(0f, 100f);
        }

        var clicked = 0;
        content.GetChild(0).gameObject.GetComponent<Button>()!.onClick.AddListener(() => clicked++);
        rig.Step();
        // The middle of the first row: from the canvas centre at 960, up half the view to 1260,
        // then down 12 and half a row to 1198.
        var firstRow = new Vector2(540f, 960f + 300f - 12f - 50f);

        rig.Drag(firstRow, firstRow + new Vector2(0f, travel));

        Assert.Equal(clicks ? 1 : 0, clicked);
    }
}
