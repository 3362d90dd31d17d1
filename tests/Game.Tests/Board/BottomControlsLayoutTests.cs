/*
 * Guards the layout around the board by comparing rectangles in screen coordinates. World
 * positions go through the camera to the canvas and then to the screen, while widgets are measured
 * by WindowRects, so both sides end in the same units. Two tests repeat the comparison at every
 * window shape, and the third checks pairs of controls at the default one.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Board;

public sealed class BottomControlsLayoutTests
{
    /// <summary>The board over advertisements that load at once and always fill.</summary>
    private BoardScene Scene(Action? setUp = null, Action<BoardScene>? beforeFirstFrame = null) =>
        new(setUp, beforeFirstFrame: beforeFirstFrame, ads: new LocalAdNetwork(AdsTestGame.Settings, new ScriptedFate()));

    [Fact]
    public void The_bottom_controls_and_their_tutorial_copies_clear_the_banner_and_stay_below_the_board_at_every_window_shape()
    {
        LocalAdScreen? ads = null;
        // The ad screen is built in the callback, when the scene's own network is already in use
        // but no frame has run. With no saved progress given, the scene belongs to a new player
        // and has its tutorial.
        using var scene = Scene(beforeFirstFrame: _ => ads = LocalAdScreenBuilder.Build(null, LocalAdNetwork.Instance));
        var screen = scene.Screen;
        var tutorial = scene.Tutorial!;
        // The tutorial buttons are separate widgets, so moving a button means moving its copy as
        // well. The keys only name the culprit in a failure message.
        var controls = new Dictionary<string, Component>
        {
            ["start"] = screen.startBtn!,
            ["melee"] = screen.meleeBtn!.curBtn!,
            ["ranged"] = screen.rangeBtn!.curBtn!,
            ["delete cell"] = scene.Board.deleteSlot!,
            ["tutorial start"] = tutorial.tutStartBtn!,
            ["tutorial melee"] = tutorial.tutTankBtn!,
            ["tutorial ranged"] = tutorial.tutRangeBtn!,
        };

        WindowRects.AtEveryShape(shape =>
        {
            // A frame must pass after the window changes before anything is measured.
            scene.Step();
            var banner = WindowRects.OnScreen(ads!.banner!);
            // Worked out again for each shape because the mapping to the screen depends on the
            // window. Only Y is used, so the X of 0 does not matter; Y grows upwards here, hence
            // "below" means a smaller YMax.
            var boardBottom = Viewport.CanvasToScreen(Camera.main!.WorldToCanvasPoint(new Vector2(0f, BattlefieldLayout.BoardBottomY))).Y;
            // Without this, a banner of no height could let the overlap checks pass while proving
            // nothing.
            Assert.True(banner.Height > 0f);
            foreach (var (name, control) in controls)
            {
                var rect = WindowRects.OnScreen(control);
                Assert.False(WindowRects.Overlap(rect, banner), $"{name} at {rect} meets the banner at {banner} in a {shape} window");
                Assert.True(rect.YMax < boardBottom, $"{name} at {rect} reaches the board, whose bottom is at {boardBottom}, in a {shape} window");
            }
        });
    }

    /// <summary>
    /// Start with delete cell is not among the pairs, so nothing is promised here about those two.
    /// </summary>
    [Theory]
    [InlineData("start", "melee")]
    [InlineData("start", "ranged")]
    [InlineData("delete cell", "melee")]
    [InlineData("delete cell", "ranged")]
    [InlineData("melee", "ranged")]
    public void Bottom_controls_shown_together_do_not_overlap(string first, string second)
    {
        using var scene = Scene(BoardScene.Returning(4, 1000, (0, "2-1")));
        // Any name without its own arm gives the delete cell, so a new control needs an arm before
        // it is used in the data above.
        Component Control(string name) => name switch
        {
            "start" => scene.Screen.startBtn!,
            "melee" => scene.Screen.meleeBtn!.curBtn!,
            "ranged" => scene.Screen.rangeBtn!.curBtn!,
            _ => scene.Board.deleteSlot!,
        };

        Assert.False(WindowRects.Overlap(WindowRects.OnScreen(Control(first)), WindowRects.OnScreen(Control(second))));
    }

    [Fact]
    public void The_pan_button_stays_clear_of_the_board_at_every_window_shape()
    {
        using var scene = Scene(BoardScene.Returning(4, 1000, (0, "2-1")));
        var pan = scene.Screen.otherBtns!.Find("Pan Button")!.gameObject.GetComponent<Engine.UI.Button>()!;
        WindowRects.AtEveryShape(shape =>
        {
            scene.Step();
            // Two opposite corners are converted, then sorted by Min and Max, so the rectangle is
            // valid even if an axis flips on the way.
            var min = Viewport.CanvasToScreen(Camera.main!.WorldToCanvasPoint(BattlefieldLayout.PlayerBoardOrigin));
            var max = Viewport.CanvasToScreen(Camera.main.WorldToCanvasPoint(BattlefieldLayout.PlayerBoardOrigin + new Vector2(BattlefieldLayout.BoardWidth, BattlefieldLayout.BoardHeight)));
            var board = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
            var button = WindowRects.OnScreen(pan);
            Assert.False(WindowRects.Overlap(button, board), $"the pan button at {button} meets the board at {board} in a {shape} window");
        });
    }
}
