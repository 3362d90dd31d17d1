/*
 * Drives a real canvas button through RaylibInput and FrameLoop without opening a window, counting
 * clicks. A test records presses and releases in the MouseButtonQueue, then Frame copies them with
 * the polled mouse state into the loop's input and runs one frame. The tests cover taps shorter
 * than a frame, long presses, polling alone and a release elsewhere.
 */
using System.Numerics;
using MergeLegion.Desktop.Devices;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Desktop.Tests.Devices;

/// <summary>The mouse as the window reports it, read into the frame's snapshot and turned into clicks by the event system.</summary>
public class RaylibInputTests
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    private readonly FrameLoop loop = new();
    /// <summary>
    /// Shared with the RaylibInput built in the constructor: what a test records here is what the
    /// next Frame call reads.
    /// </summary>
    private readonly MouseButtonQueue buttons = new();
    private readonly RaylibInput input;
    private int clicks;

    public RaylibInputTests()
    {
        // xUnit builds a new instance for each test, but the engine's state is static, so it is
        // reset before the screen size is set and the scene is built.
        FrameLoop.ResetEngine();
        Screen.width = WindowWidth;
        Screen.height = WindowHeight;
        UiFactory.EventSystem();
        var canvas = UiFactory.ScreenCanvas("Canvas");
        var button = WidgetFactory.Button("Button", canvas.transform, "OK", Color.White, Color.Black);
        button.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(400f, 200f), Vector2.Zero);
        button.onClick.AddListener(() => clicks++);
        input = new RaylibInput(buttons);
        // Runs one frame with the button up, so that each test starts from a released mouse over
        // the button.
        Frame(Centre, held: false);
    }

    /// <summary>The middle of the window, where the button is, in Raylib's pixels (y down).</summary>
    private static Vector2 Centre => new(WindowWidth / 2f, WindowHeight / 2f);

    [Fact]
    public void A_press_and_release_between_two_frames_is_one_click()
    {
        buttons.Record(down: true, Centre);
        buttons.Record(down: false, Centre);
        // The polled state is up both before and after the tap, so the click can come from the
        // queue alone.
        Frame(Centre, held: false);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Two_taps_between_two_frames_are_two_clicks()
    {
        for (var i = 0; i < 2; i++)
        {
            buttons.Record(down: true, Centre);
            buttons.Record(down: false, Centre);
        }

        Frame(Centre, held: false);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_held_over_frames_clicks_on_release()
    {
        buttons.Record(down: true, Centre);
        Frame(Centre, held: true);
        Frame(Centre, held: true);
        Assert.Equal(0, clicks);

        buttons.Record(down: false, Centre);
        Frame(Centre, held: false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Without_queued_events_the_polled_button_state_still_clicks()
    {
        // Nothing is recorded, so the press and the release must be found from the change of the
        // held state between frames.
        Frame(Centre, held: true);
        Frame(Centre, held: false);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_released_off_the_button_does_not_click_it()
    {
        // Near the window's top left corner, well away from the button in the middle.
        var aside = new Vector2(20f, 20f);
        buttons.Record(down: true, Centre);
        buttons.Record(down: false, aside);
        Frame(aside, held: false);

        Assert.Equal(0, clicks);
    }

    private void Frame(Vector2 pointer, bool held)
    {
        // The input must be filled before the frame runs, as the event system reads it during that
        // frame.
        input.FillPointer(loop.Input, pointer, held, wheel: 0f, WindowHeight);
        loop.RunFrame(1f / 60f);
    }
}
