/*
 * Checks which object the pointer hits, given cameras, canvas order, hidden targets, window shape
 * and a pointer at rest. Tests build overlapping or offset images on a rig, then either ask
 * EventSystem.RaycastAt directly or send clicks and read an EventLog. Asking directly needs no
 * frame in between, so a change to the scene shows in the very next query.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void A_world_canvas_is_hit_where_the_moved_camera_shows_it()
    {
        var rig = new UiRig(540, 960);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(5f, 0f, 0f);
        var board = UiFactory.WorldCanvas("Board", new Vector2(400f, 200f), new Vector3(6f, 2f, 0f));
        var cell = UiFactory.Image("Cell", board.transform, Color.White);
        cell.Rect().SetAnchor(new Vector2(1f, 0.5f), new Vector2(100f, 100f), new Vector2(-50f, 0f));
        var log = EventLog.Attach(new List<string>(), cell);
        // The cell's centre is 150 canvas units right of the board's: half the width of 400, less
        // 50. At 100 units to one world unit, that is 6 + 1.5 = 7.5.
        var cellWorld = new Vector2(7.5f, 2f);
        rig.Step();

        rig.Click(camera.WorldToCanvasPoint(cellWorld));
        Assert.Equal(["Cell:enter", "Cell:down", "Cell:up", "Cell:click"], log);
        Assert.Equal(cellWorld.X, EventSystem.current!.pointerData.worldPosition.X, 3);
        Assert.Equal(cellWorld.Y, EventSystem.current.pointerData.worldPosition.Y, 3);

        var oldPoint = camera.WorldToCanvasPoint(cellWorld);
        // Three units left and one up, so the old canvas point now shows world (4.5, 3), outside
        // the cell, which spans 7 to 8 by 1.5 to 2.5. The cell's own position must not change,
        // since just the view moved.
        camera.transform.localPosition = new Vector3(2f, 1f, 0f);
        Assert.Null(EventSystem.current.RaycastAt(oldPoint));
        Assert.Same(cell.gameObject, EventSystem.current.RaycastAt(camera.WorldToCanvasPoint(cellWorld)));
        Assert.Equal(cellWorld.X, cell.transform.position.X, 3);

        rig.Draw();
        // The canvas's layer marker comes first, then the cell.
        var drawn = rig.Drawn.PointsOf(rig.Drawn[1]);
        // Corners 0 and 2 are opposite, so their mean is the centre; corners 0 and 1 share an
        // edge, which is one world unit long.
        var middle = (drawn[0] + drawn[2]) / 2f;
        Assert.True(Vector2.Distance(camera.WorldToCanvasPoint(cellWorld), middle) < 0.01f, $"the cell is drawn at {middle}");
        Assert.Equal(camera.PixelsPerUnit, drawn[1].X - drawn[0].X, 3);
    }

    [Fact]
    public void Screen_canvases_cover_world_canvases_and_the_higher_sorting_order_wins()
    {
        // Three images lie under one point: a cell on the world canvas, `back` on the rig's canvas
        // and `front` on a popup. The steps below uncover them from the top, first by lowering the
        // popup's order, then by taking both screen images out of the test.
        var rig = new UiRig();
        new GameObject("Camera").AddComponent<Camera>();
        var world = UiFactory.WorldCanvas("Board", new Vector2(400f, 400f), Vector3.Zero);
        var cell = UiFactory.Image("Cell", world.transform, Color.White);
        var center = new Vector2(540f, 960f);
        var popup = UiFactory.ScreenCanvas("Popup", sortingOrder: 5);
        var front = UiFactory.Image("Front", popup.transform, Color.White);
        front.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero);
        var back = rig.Box("Back", center, new Vector2(100f, 100f));

        Assert.Same(front.gameObject, EventSystem.current!.RaycastAt(center));
        popup.sortingOrder = -1;
        Assert.Same(back.gameObject, EventSystem.current.RaycastAt(center));
        back.raycastTarget = false;
        front.gameObject.SetActive(false);
        Assert.Same(cell.gameObject, EventSystem.current.RaycastAt(center));
    }

    [Theory]
    [InlineData("alpha 0")]
    [InlineData("blocks off")]
    [InlineData("inactive")]
    [InlineData("graphic off")]
    public void A_hidden_or_non_blocking_target_lets_the_pointer_through(string how)
    {
        var rig = new UiRig();
        var center = new Vector2(300f, 300f);
        var back = rig.Box("Back", center, new Vector2(200f, 200f));
        var front = rig.Box("Front", center, new Vector2(200f, 200f));
        // Proves that `front` covers `back` to begin with, so the final check can pass only
        // because of the change made in the switch.
        Assert.Same(front.gameObject, EventSystem.current!.RaycastAt(center));

        var group = front.gameObject.AddComponent<CanvasGroup>();
        switch (how)
        {
            case "alpha 0": group.alpha = 0f; break;
            case "blocks off": group.blocksRaycasts = false; break;
            case "inactive": front.gameObject.SetActive(false); break;
            default: front.raycastTarget = false; break;
        }

        Assert.Same(back.gameObject, EventSystem.current.RaycastAt(center));
    }

    [Fact]
    public void A_letterboxed_window_maps_the_pointer_onto_the_reference_canvas()
    {
        var rig = new UiRig(1000, 1000);
        var box = rig.Box("Corner", new Vector2(50f, 50f), new Vector2(100f, 100f));
        var log = EventLog.Attach(new List<string>(), box);

        // The 1080 × 1920 canvas shrinks to 562.5 × 1000 in this window, leaving a bar of 218.75
        // on each side. Twenty pixels past the bar is 20 × 1.92 = 38.4 canvas units, inside the
        // box that spans 0 to 100.
        var windowPoint = new Vector2((1000f - 1080f * 1000f / 1920f) / 2f + 20f, 20f);
        rig.Loop.Input.PointerPosition = windowPoint;
        rig.Press();
        rig.Release();

        Assert.Contains("Corner:click", log);
    }

    [Fact]
    public void A_resting_pointer_keeps_its_hit_until_it_moves_presses_or_its_target_goes()
    {
        var rig = new UiRig();
        var center = new Vector2(540f, 960f);
        var first = rig.Box("First", center, new Vector2(100f, 100f));
        var log = EventLog.Attach(new List<string>(), first);
        rig.MoveTo(center);
        rig.Step();
        Assert.Equal(["First:enter"], log);

        // Placed over the resting pointer, yet no events follow for three frames: the earlier hit
        // is kept while the pointer stays still and its target is there.
        var cover = rig.Box("Cover", center, new Vector2(100f, 100f));
        EventLog.Attach(log, cover);
        rig.Step(3);
        Assert.Equal(["First:enter"], log);

        // A press looks for the target afresh, so the exit and enter come before the down, which
        // goes to the cover.
        rig.Press();
        Assert.Equal(["First:enter", "First:exit", "Cover:enter", "Cover:down"], log);
        rig.Release();
        // Hiding the current target also ends the kept hit, so `first` is entered again although
        // the pointer has not moved.
        cover.gameObject.SetActive(false);
        rig.Step();
        Assert.Equal("First:enter", log[^1]);
    }
}
