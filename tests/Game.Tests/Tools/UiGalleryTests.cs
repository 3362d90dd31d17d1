/*
 * Builds the UI gallery as a scene of its own, reads the text commands from its draw list and then
 * clicks a button through the input snapshot. The engine is reset first, because scenes and screen
 * size are shared static state.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Tools.Galleries;

namespace MergeLegion.Game.Tests.Tools;

public class UiGalleryTests
{
    [Fact]
    public void The_sheet_draws_every_section_and_a_click_shows_in_the_status_line()
    {
        FrameLoop.ResetEngine();
        Screen.width = 1080;
        Screen.height = 1920;
        SceneManager.Register("ui", new UiGallery().Build);
        SceneManager.LoadSceneNow("ui");
        var loop = new FrameLoop();
        loop.RunFrame(1f / 60f);

        var list = new DrawList();
        loop.Draw(list);
        var texts = Enumerable.Range(0, list.Count).Where(i => list[i].Kind == DrawCommandKind.Text).Select(i => list[i].Text).ToList();
        foreach (var heading in new[] { "Buttons", "Toggles", "Sliders", "Scroll list", "Icons", "Type", "Palette", "Title 96", "Small print 32" })
        {
            Assert.Contains(heading, texts);
        }

        // The scroll list's first row is drawn while a row far down is not.
        Assert.Contains("Recruit 1", texts);
        Assert.DoesNotContain("Titan 30", texts);

        // The name alone is not enough: the button must also be interactable and at its normal
        // scale.
        var buy = EngineObject.FindObjectsOfType<Button>().First(b => b.name == "Buy" && b.interactable && b.transform.localScale == Vector3.One);
        loop.Input.PointerPosition = Viewport.CanvasToScreen(buy.Rect().LocalToCanvasMatrix().Translation);
        // Hover, press and release each get a frame, so the event system sees each change of the
        // pointer separately.
        loop.RunFrame(1f / 60f);
        loop.Input.PointerHeld = true;
        loop.RunFrame(1f / 60f);
        loop.Input.PointerHeld = false;
        loop.RunFrame(1f / 60f);

        var status = EngineObject.FindObjectsOfType<Text>().Single(t => t.transform.parent!.name == "Status");
        Assert.Equal("Clicked Buy", status.text);
    }
}
