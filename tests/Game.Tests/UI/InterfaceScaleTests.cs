/*
 * Checks how ScreenUtils classifies a screen and how InterfaceScale sizes its groups from that,
 * once in the loaded game scene and once on a small root built by hand. The window size and the
 * classification are static, so Dispose puts back 1080 by 1920 and clears the shared state for the
 * next test.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public sealed class InterfaceScaleTests : IDisposable
{
    public void Dispose()
    {
        Screen.width = 1080;
        Screen.height = 1920;
        ScreenUtils.ResetShared();
    }

    [Fact]
    public void The_board_screen_is_classified_once_as_a_portrait_phone_and_a_landscape_window_only_moves_the_letterbox()
    {
        using var game = new GameSceneFixture().Returning(2).Load();
        var board = GameSceneFixture.Named<ScreenUtils>("Board Screen");
        var controls = board.transform.Find("Controls")!;
        var sizes = new List<Vector2>();
        // Added after the scene has loaded, so the list records only later size changes and must
        // stay empty when the window turns.
        board.onSizeChanged.AddListener(sizes.Add);
        game.Frames(2);

        Assert.Equal(ScreenUtils.ScreenOrientation.Portrait, ScreenUtils.currentOrientation);
        Assert.Equal(new Vector2(1080f, 1920f), ScreenUtils.uiScreenRect.size);
        Assert.Equal(Vector3.One, controls.localScale);

        var fitBefore = Viewport.Scale;
        Screen.width = 1920;
        Screen.height = 1080;
        game.Frames(3);

        Assert.Empty(sizes);
        Assert.Equal(ScreenUtils.ScreenOrientation.Portrait, ScreenUtils.currentOrientation);
        Assert.Equal(Vector3.One, controls.localScale);
        Assert.NotEqual(fitBefore, Viewport.Scale);
    }

    [Fact]
    public void A_root_of_tablet_shape_scales_its_groups_up()
    {
        // Clears what an earlier test may have left in the engine and in the shared
        // classification, so this root is the one that gets measured.
        FrameLoop.ResetEngine();
        ScreenUtils.ResetShared();
        var loop = new FrameLoop();
        var root = UiFactory.NewRect("UI");
        // Kept inactive until the screen and the groups are assigned, so the components first run
        // with both in place.
        root.gameObject.SetActive(false);
        root.sizeDelta = new Vector2(1536f, 2048f);
        var group = UiFactory.Rect("Group", root);
        var shape = root.gameObject.AddComponent<ScreenUtils>();
        var scale = root.gameObject.AddComponent<InterfaceScale>();
        scale.screen = shape;
        scale.groups.Add(group);
        root.gameObject.SetActive(true);

        loop.RunFrame(1f / 60f);

        // The root is 1536 / 2048 = 0.75 wide for its height, against 0.5625 for the phone; only x
        // and y grow, while z stays 1.
        Assert.Equal(new Vector3(1.12f, 1.12f, 1f), group.localScale);
        FrameLoop.ResetEngine();
    }
}
