/*
 * Tries the board screen's controls one by one: the camera pan, the coin counter, the purchase
 * buttons when coins run out, and the frame around a pressed troop. The tests share a Scene helper
 * that puts a scripted ad network into the BoardScene, so whether a video is available is decided
 * by the test. Most then click, step long enough for the glide or notice to end, and check both
 * the state in between and the state at rest.
 */
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Services;

namespace MergeLegion.Game.Tests.Board;

public sealed class BoardScreenTests
{
    /// <summary>
    /// The network made in Scene holds this same object, so a test can change what fills. xUnit
    /// creates the class anew for each test, so such a change does not carry over.
    /// </summary>
    private readonly ScriptedFate fate = new();

    /// <summary>The board over advertisements that load at once and always fill.</summary>
    private BoardScene Scene(Action? setUp = null, Action<BoardScene>? beforeFirstFrame = null) =>
        new(setUp, beforeFirstFrame: beforeFirstFrame, ads: new LocalAdNetwork(AdsTestGame.Settings, fate));

    [Fact]
    public void The_pan_button_shows_the_enemy_formation_and_back_with_the_controls_off_while_the_camera_glides()
    {
        using var scene = Scene(BoardScene.Returning(4, 1000, (0, "2-1")));
        // The pan button is reached as the first child of the first rect the tutorial hides, so
        // reordering either list breaks this lookup.
        var pan = scene.Tools.hideInTutRects[0].transform.GetChild(0).gameObject.GetComponent<Button>()!;
        var enemyBoard = scene.Screen.enemySlotContainer!.gameObject;

        // The boards are swapped at once, while the controls stay off until the camera arrives.
        scene.Click(pan);
        Assert.False(scene.Board.gameObject.activeSelf);
        Assert.True(enemyBoard.activeSelf);
        Assert.False(scene.Screen.startBtn!.interactable);
        Assert.False(scene.Screen.meleeBtn!.curBtn!.interactable);

        scene.StepSeconds(3f);
        Assert.True(scene.Camera.IsNearestEnemyTeam());
        Assert.True(scene.Screen.startBtn.interactable);

        scene.Click(scene.Screen.meleeBtn.curBtn);   // a purchase while looking at the enemy brings the camera home
        Assert.Equal(2, scene.Cells().Count(c => c != ""));
        Assert.True(scene.Board.gameObject.activeSelf);
        Assert.False(enemyBoard.activeSelf);
        scene.StepSeconds(3f);
        Assert.True(scene.Camera.IsNearestPlayerTeam());
        Assert.True(scene.Screen.meleeBtn.curBtn.interactable);
    }

    [Fact]
    public void The_pan_button_pressed_while_the_camera_glides_changes_nothing_but_the_controls_still_return()
    {
        using var scene = Scene(BoardScene.Returning(4, 1000, (0, "2-1")));
        var pan = scene.Tools.hideInTutRects[0].transform.GetChild(0).gameObject.GetComponent<Button>()!;

        scene.Click(pan);
        scene.StepSeconds(0.3f);
        // Proves that the second click comes in mid-glide; with the camera at rest on either side
        // it would be an ordinary press.
        Assert.False(scene.Camera.IsNearestEnemyTeam() || scene.Camera.IsNearestPlayerTeam());
        scene.Click(pan);

        scene.StepSeconds(3f);
        Assert.True(scene.Camera.IsNearestEnemyTeam());
        Assert.True(scene.Screen.enemySlotContainer!.gameObject.activeSelf);
        Assert.False(scene.Board.gameObject.activeSelf);
        Assert.True(scene.Screen.startBtn!.interactable);
    }

    [Fact]
    public void The_coin_counter_shows_the_balance_in_detail_and_follows_it()
    {
        using var scene = Scene(BoardScene.Returning(4, 12_345));
        var counter = Engine.Core.EngineObject.FindObjectOfType<MergeLegion.Game.UI.MoneyText>()!;
        // The expected text comes from the same formatter with its detail flag set, so the test
        // follows the balance and not a fixed spelling.
        Assert.Equal(MyUtil.FormatNumber(12_345, true), counter.text!.text);

        scene.Click(scene.Screen.meleeBtn!.curBtn!);

        Assert.Equal(MyUtil.FormatNumber(PlayerData.Coin, true), counter.text.text);
        Assert.NotEqual(MyUtil.FormatNumber(12_345, true), counter.text.text);
    }

    [Fact]
    public void Short_of_coins_the_button_shows_its_advertisement_face_and_a_watched_video_grants_a_free_troop()
    {
        // With zero coins no purchase can be paid for, and the callback checks that the ads
        // manager exists before the first frame runs.
        using var scene = Scene(BoardScene.Returning(4, 0, (0, "5-1")), beforeFirstFrame: _ => Assert.NotNull(AdsManager.Instance));
        scene.Step(5);
        var melee = scene.Screen.meleeBtn!;
        Assert.True(melee.adRect!.gameObject.activeInHierarchy);
        Assert.False(melee.buyRect!.gameObject.activeInHierarchy);

        scene.Click(melee.curBtn!);
        scene.Step(2);

        // Slot 0 holds the troop given at the start, so it is left out; Single fails if the video
        // grants no troop or more than one.
        var bought = scene.Cells().Where((c, i) => i != 0 && c != "").Single();
        // The best troop is level 5, and the free one must be one or two levels below it.
        Assert.Contains(bought, new[] { "4-1", "3-1" });
        Assert.Contains("BuyOrMergeCharacter", scene.Events);
        // The purchase count stays at zero too, so a free troop is not counted as a bought one.
        Assert.Equal((0, 0), ((int)PlayerData.Coin, PlayerData.BuyMeleeAmount));
    }

    [Fact]
    public void Without_a_video_ready_the_notice_shows_and_nothing_is_granted()
    {
        // Set before the scene is built, so that requests made while it starts already go
        // unfilled.
        fate.NoFill.Add(AdFormat.Rewarded);
        using var scene = Scene(BoardScene.Returning(4, 0), beforeFirstFrame: _ => Assert.NotNull(AdsManager.Instance));
        scene.Step(5);
        var notice = scene.Screen.adNoti!;
        Assert.False(notice.gameObject.activeSelf);

        scene.Click(scene.Screen.rangeBtn!.curBtn!);

        Assert.True(notice.gameObject.activeSelf);
        Assert.All(scene.Cells(), c => Assert.Equal("", c));
        scene.StepSeconds(2f);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Fact]
    public void Pressing_a_troop_frames_its_cell_until_release()
    {
        using var scene = Scene(BoardScene.Returning(4, 0, (7, "1-0")));
        var input = scene.Loop.Input;
        input.PointerPosition = Engine.Rendering.Viewport.CanvasToScreen(scene.CanvasPoint(scene.Cell(7)));
        input.PointerHeld = true;
        // The pointer is pressed but not moved, so the frame must appear from the press alone,
        // without a drag.
        scene.Step();
        var select = scene.Board.select!;
        Assert.True(select.gameObject.activeSelf);
        Assert.Equal(scene.Cell(7).transform.position, select.transform.position);

        input.PointerHeld = false;
        scene.Step();
        Assert.False(select.gameObject.activeSelf);
    }
}
