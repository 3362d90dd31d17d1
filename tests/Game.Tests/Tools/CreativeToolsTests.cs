/*
 * Drives the creative tools' keys and the staging panel through a BoardScene, checking what each
 * key changes and that the keys are dead when the option is off. The constructor switches
 * Config.creativeTools on before each test and Dispose puts the static flags back, since xUnit
 * makes a new instance per test but static state outlives it. Input goes in through Release and
 * Type, which fill the loop's input snapshot and then step the scene.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Board;
using MergeLegion.Game.Tools;

namespace MergeLegion.Game.Tests.Tools;

public sealed class CreativeToolsTests : IDisposable
{
    // The game was started with --creative.
    public CreativeToolsTests() => Config.creativeTools = true;

    public void Dispose()
    {
        Config.creativeTools = false;
        Config.showRects = true;
        Config.showPlayRects = true;
    }

    /// <summary>
    /// Reports the key as released without a press before it, then steps so the tools can read it.
    /// </summary>
    private static void Release(BoardScene scene, Key key)
    {
        scene.Loop.Input.KeysReleased.Add(key);
        scene.Step();
    }

    private static void Type(BoardScene scene, string text)
    {
        scene.Loop.Input.TypedCharacters.AddRange(text);
        scene.Step();
    }

    /// <summary>
    /// The second A must restore the earlier state, not simply show everything: on stages 1 and 2
    /// the right-hand group was hidden before the first press and has to be hidden after the
    /// second, while the controls come back.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_hides_and_shows_the_interface_while_the_tutorial_groups_stay_hidden_on_the_first_two_stages(int stage, bool rightShown)
    {
        using var scene = new BoardScene(BoardScene.Returning(stage, 777));
        var controls = scene.Tools.hideRects[0];
        var right = scene.Tools.hideInTutRects[0];
        Assert.Equal(rightShown, right.activeSelf);

        Release(scene, Key.A);
        Assert.False(controls.activeSelf);
        Assert.False(right.activeSelf);

        Release(scene, Key.A);
        Assert.True(controls.activeSelf);
        Assert.Equal(rightShown, right.activeSelf);
    }

    /// <summary>
    /// Reload builds the scene anew, so the hidden state has to live outside the scene's own
    /// objects for this to hold.
    /// </summary>
    [Fact]
    public void The_hidden_interface_stays_hidden_after_a_reload()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 777));
        Release(scene, Key.A);
        scene.Reload();
        Assert.False(scene.Tools.hideRects[0].activeSelf);
    }

    /// <summary>
    /// Troops read as "level-kind", with 1 for melee and 0 for ranged. "150" keeps its first two
    /// digits and gives 15, while "0" and an empty field both end at level 1.
    /// </summary>
    [Theory]
    [InlineData("7", true, "7-1")]
    [InlineData("150", false, "15-0")]   // two digits at most
    [InlineData("0", true, "1-1")]
    [InlineData("", false, "1-0")]
    public void The_staging_panel_adds_a_troop_of_the_typed_level_and_closes(string typed, bool melee, string troop)
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 777));
        var panel = scene.Tools.fakeCharPanel!.GetComponent<FakeCharacterPanel>()!;
        Release(scene, Key.J);
        Assert.True(panel.gameObject.activeSelf);
        panel.isTankerToggle!.isOn = melee;
        Type(scene, typed);

        scene.Click(panel.okBtn!);

        Assert.Equal([troop], scene.Cells().Where(c => c != ""));
        Assert.False(panel.gameObject.activeSelf);

        // The panel must reopen with an empty field. Backspace and "3" arrive in the same step,
        // and the deletion has to come first: "2" becomes "", then "3". The toggle is not set
        // again, so it must keep the earlier choice. Contains is used because the first troop is
        // still on the board.
        Release(scene, Key.J);
        Type(scene, "2");
        scene.Loop.Input.KeysPressed.Add(Key.Backspace);
        Type(scene, "3");
        scene.Click(panel.okBtn!);
        Assert.Contains(melee ? "3-1" : "3-0", scene.Cells());
    }

    /// <summary>
    /// Text that is no number falls back to 1, as do zero and negative values; anything above 99 is
    /// cut to 99.
    /// </summary>
    [Theory]
    [InlineData("abc", 1)]
    [InlineData("-4", 1)]
    [InlineData("0", 1)]
    [InlineData("42", 42)]
    [InlineData("100000", 99)]   // the stat formulas of a far larger level would run for minutes
    public void A_typed_level_is_held_within_1_to_99(string typed, int level)
    {
        Assert.Equal(level, FakeCharacterPanel.ParseLevel(typed));
    }

    [Fact]
    public void During_the_battle_the_staging_panel_adds_nothing_and_stays_open()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 777));
        var panel = scene.Tools.fakeCharPanel!.GetComponent<FakeCharacterPanel>()!;
        Release(scene, Key.J);
        // Posting GameStart puts the match into play without waiting for the start sequence. OnOk
        // is then called directly, so the refusal is tested in the handler itself and does not
        // depend on a click reaching the button.
        scene.Screen.PostEvent(EventID.GameStart);

        panel.OnOk();

        Assert.All(scene.Cells(), c => Assert.Equal("", c));
        Assert.True(panel.gameObject.activeSelf);
    }

    [Fact]
    public void P_starts_the_battle_as_the_start_button_does()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 777));
        Release(scene, Key.P);
        Assert.Contains("GamePrepare", scene.Events);
        Assert.False(scene.Screen.startBtn!.gameObject.activeSelf);
    }

    /// <summary>
    /// The label needs a full second of frames before it has a figure, hence the 1.1 s step; at
    /// 1/60 s a frame the count comes to 60.
    /// </summary>
    [Fact]
    public void F3_shows_the_frame_rate_measured_over_each_second_and_hides_it_again()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 777));
        var label = scene.Tools.fpsLabel!;
        Assert.False(label.activeSelf);

        Release(scene, Key.F3);
        scene.StepSeconds(1.1f);

        Assert.True(label.activeInHierarchy);
        Assert.Equal("60", label.GetComponent<FPS>()!.fpsTxt!.text);
        Release(scene, Key.F3);
        Assert.False(label.activeSelf);
    }

    [Theory]
    [InlineData(Key.F3)]
    [InlineData(Key.RightShift)]
    [InlineData(Key.L)]
    [InlineData(Key.J)]
    [InlineData(Key.A)]
    [InlineData(Key.B)]
    [InlineData(Key.P)]
    public void Without_the_creative_option_the_keys_do_nothing(Key key)
    {
        // Overrides the constructor's setting before the scene is built, so the tools start with
        // the option off.
        Config.creativeTools = false;
        using var scene = new BoardScene(BoardScene.Returning(4, 777, (3, "5-1")));
        var board = Prefs.GetString("PlayerSlotData");
        var firstScreen = scene.Screen;

        Release(scene, key);
        // The wait outlasts the one-second delay of the right shift reload; a shorter one would
        // let a late reload go unnoticed.
        scene.StepSeconds(1.1f);

        Assert.Equal(board, Prefs.GetString("PlayerSlotData"));
        Assert.Same(firstScreen, Engine.Core.EngineObject.FindObjectOfType<MergeLegion.Game.UI.GameCanvas>());
        Assert.True(scene.Tools.hideRects[0].activeSelf);
        Assert.True(Config.showPlayRects);
        Assert.False(scene.Tools.fakeCharPanel!.activeSelf);
        Assert.False(scene.Tools.fpsLabel!.activeSelf);
        // A scene without a level panel counts as one whose panel is hidden.
        Assert.False(scene.Tools.levelPanel?.activeSelf ?? false);
        Assert.DoesNotContain("GamePrepare", scene.Events);
    }

    [Fact]
    public void Right_shift_wipes_the_board_and_reloads_a_second_later_keeping_the_rest_of_the_progress()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 777));
        // Buying one melee troop gives the wipe something to remove and sets the purchase count
        // that must survive it.
        scene.Click(scene.Screen.meleeBtn!.curBtn!);
        var firstScreen = scene.Screen;
        Assert.Single(scene.Cells(), c => c != "");

        Release(scene, Key.RightShift);
        // The saved board goes at once, while the scene is replaced only after the delay, so the
        // two are checked on either side of the wait.
        Assert.False(Prefs.HasKey("PlayerSlotData"));
        scene.StepSeconds(1.1f);

        Assert.NotSame(firstScreen, Engine.Core.EngineObject.FindObjectOfType<MergeLegion.Game.UI.GameCanvas>());
        Assert.False(PlayerSlotData.instance.HasSlot());
        Assert.Equal(4, PlayerData.Stage);
        Assert.Equal(1, PlayerData.BuyMeleeAmount);
    }
}
