/*
 * Checks keyboard and gamepad focus across the game's screens: settings, quit prompt, troop list,
 * help panel and tutorial. A test loads a scene, taps keys or buttons, and compares the focused
 * control with the one expected. A newly opened or closed panel is noticed only at the router's
 * periodic check, so Settle runs before the focus or the hints are read. The scene, the
 * preferences and the player data are reached through static members, and the fixture is disposed
 * after each test.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Content;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;
using static MergeLegion.Game.Tests.UI.Focus.FocusProbe;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.Tests.UI.Focus;

/// <summary>The focus over the screens: panels hold it and start it on their main choice, the hot keys, Tab, the hints and the help panel.</summary>
public sealed class FocusScreensTests : IDisposable
{
    private readonly GameSceneFixture game = new();

    public void Dispose() => game.Dispose();

    private static GameTopCanvas TopBar => EngineObject.FindObjectOfType<GameTopCanvas>()!;

    /// <summary>
    /// Loads stage 3 with 1,000 coins, so a purchase that should not happen shows up as a changed
    /// balance.
    /// </summary>
    private void Returning(params (int Slot, int Level, bool Melee)[] board) =>
        game.Returning(3).Board(board).Prepare(() => PlayerData.Coin = 1000).Load();

    /// <summary>Gives the focus time to find a panel that just opened.</summary>
    private void Settle() => game.Step(FocusRouter.ReachCheckSeconds);

    [Fact]
    public void A_panel_holds_the_focus_from_its_first_choice_and_gives_it_back_to_the_board_when_it_closes()
    {
        Returning((5, 2, true));
        game.TapKey(Key.S);
        Settle();
        var settings = TopBar.settingCanvas!;
        Assert.True(settings.gameObject.activeSelf);
        Assert.Same(settings.vibBtn, Focused);

        game.TapKey(Key.Down);
        Assert.Same(settings.soundBtn, Focused);
        // The first Down goes from sound to music; the second finds nothing further and must not
        // wrap around.
        game.TapKey(Key.Down);
        game.TapKey(Key.Down);
        Assert.Same(settings.musicBtn, Focused);
        game.TapKey(Key.Up);
        game.TapKey(Key.Enter);
        // The default of 1 means that a missing entry also reads as sound on, so the check passes
        // only if Enter really stored 0.
        Assert.Equal(0, Prefs.GetInt(StringDefine.Sound, 1));

        game.TapKey(Key.Escape);
        Settle();
        Assert.False(settings.gameObject.activeSelf);
        Assert.Same(GameSceneFixture.PlayerCell(0), Focused);
    }

    [Fact]
    public void The_quit_prompt_starts_on_no_and_enter_answers_it()
    {
        Returning((5, 2, true));
        game.TapKey(Key.Escape);
        Settle();
        var prompt = GameSceneFixture.Named<QuitPrompt>("QuitPrompt");
        Assert.Same(prompt.noBtn, Focused);

        // Goes to yes and back before answering, so both buttons are known to be reachable and
        // Enter answers the one in focus.
        game.TapKey(Key.Left);
        Assert.Same(prompt.yesBtn, Focused);
        game.TapKey(Key.Right);
        game.TapKey(Key.Enter);
        Assert.False(prompt.gameObject.activeSelf);
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void Tab_steps_through_every_control_once_with_the_board_as_one_stop()
    {
        Returning((5, 2, true));
        // An arrow brings up the focus first, so that start is a real control to come back to.
        game.TapKey(Key.Right);
        var start = Focused;
        var stops = new List<string>();
        // The i == 0 case lets the loop begin while the focus is still on start; afterwards it
        // ends on return to it. The limit of 20 stops a Tab cycle that never closes.
        for (var i = 0; i < 20 && (i == 0 || Focused != start); i++)
        {
            stops.Add(FocusedName);
            game.TapKey(Key.Tab);
        }

        Assert.Same(start, Focused);
        string[] expected = ["Slot 0", "Help Button", "Pan Button", "Settings", "Cards", "Melee Button", "Ranged Button", "Start Button"];
        // Both lists are sorted, so the test fixes which eight controls are visited, and that each
        // is visited once, but not their order.
        Assert.Equal(expected.Order(), stops.Order());
        // The focus is back on start, so one step back lands on the last stop. Shift+Tab then goes
        // to the one before it, and plain Tab returns to the last.
        game.TapPad(GamepadButton.LeftShoulder);
        Assert.Equal(stops[^1], FocusedName);

        // Shift+Tab steps back as LB does, and Tab alone goes forward again once Shift is let go.
        game.Loop.Input.AddKey(Key.LeftShift, true);
        game.TapKey(Key.Tab);
        Assert.Equal(stops[^2], FocusedName);
        game.Loop.Input.AddKey(Key.LeftShift, false);
        game.TapKey(Key.Tab);
        Assert.Equal(stops[^1], FocusedName);
    }

    [Fact]
    public void The_hints_follow_the_device_used_last()
    {
        Returning((5, 2, true));
        var hints = GameCanvas.instance!.meleeBtn!.curBtn!.GetComponentInChildren<DeviceBadges>()!;

        // The pairs are (keyboard, gamepad): a key shows only the first, a d-pad button only the
        // second, and a pointer move hides both along with the ring.
        game.TapKey(Key.Right);
        Assert.Equal((true, false), (hints.keyboard!.activeSelf, hints.gamepad!.activeSelf));
        Assert.True(Router.ring!.gameObject.activeSelf);

        game.TapPad(GamepadButton.DpadLeft);
        Assert.Equal((false, true), (hints.keyboard.activeSelf, hints.gamepad.activeSelf));

        game.MoveTo(GameSceneFixture.CanvasCenter(GameCanvas.instance.startBtn!));
        Assert.Equal((false, false), (hints.keyboard.activeSelf, hints.gamepad.activeSelf));
        Assert.False(Router.ring.gameObject.activeSelf);
        Assert.Equal(InputDevice.Pointer, PointerInput.lastDevice);
    }

    [Fact]
    public void A_panel_hides_the_hints_of_the_buttons_beneath_it_and_shows_its_own()
    {
        Returning((5, 2, true));
        var melee = GameCanvas.instance!.meleeBtn!.curBtn!.GetComponentInChildren<DeviceBadges>()!;
        game.TapKey(Key.Right);
        Assert.True(melee.keyboard!.activeSelf);

        game.TapKey(Key.S);
        Settle();
        var close = TopBar.settingCanvas!.closeBtn!.GetComponentInChildren<DeviceBadges>()!;
        Assert.False(melee.keyboard.activeSelf);
        Assert.True(close.keyboard!.activeSelf);

        // M buys a melee troop on the open board. With the panel in front it must do nothing, so
        // the balance stays at 1,000.
        game.TapKey(Key.M);
        Settle();
        Assert.Equal(1000, (int)PlayerData.Coin);
        game.TapKey(Key.Escape);
        Settle();
        Assert.True(melee.keyboard.activeSelf);
    }

    [Fact]
    public void A_hot_key_on_a_button_that_cannot_help_now_says_why_as_a_click_does()
    {
        // Fills all 16 slots with levels 1 to 3, melee on even slots and ranged on odd ones; slot
        // 5, for example, gets a level-3 ranged troop.
        game.Returning(3).Board([.. Enumerable.Range(0, 16).Select(slot => (slot, 1 + slot % 3, slot % 2 == 0))])
            .Prepare(() => PlayerData.Coin = 1000).Load();
        var notice = GameCanvas.instance!.boardNotice!;

        game.TapKey(Key.M);

        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(GameCanvas.BoardFullNotice, notice.text!.text);
        // The refused purchase must not cost anything.
        Assert.Equal(1000, (int)PlayerData.Coin);
    }

    [Fact]
    public void The_enemy_view_key_pans_there_and_back_and_the_focus_waits_on_the_pan_button()
    {
        Returning((5, 2, true));
        game.TapKey(Key.E);
        // The camera pans over several frames, so the test steps until it arrives, for three
        // seconds at most.
        Assert.True(game.StepUntil(() => GameSceneFixture.Camera.IsNearestEnemyTeam(), 3f));
        Settle();
        Assert.Equal("Pan Button", FocusedName);

        // Enter presses the focused pan button, which now leads back to the player's side; from
        // there Left reaches the board again.
        game.TapKey(Key.Enter);
        Assert.True(game.StepUntil(() => GameSceneFixture.Camera.IsNearestPlayerTeam(), 3f));
        game.TapKey(Key.Left);
        Assert.IsType<SlotUI>(Focused);
    }

    [Fact]
    public void The_troop_list_scrolls_with_the_arrows_where_no_control_lies_that_way()
    {
        Returning((5, 2, true));
        game.TapKey(Key.T);
        Settle();
        var list = EngineObject.FindObjectOfType<CardCanvas>()!.scrollView!;
        Assert.Equal("Close", FocusedName);

        game.TapKey(Key.Down);
        game.TapKey(Key.Down);
        game.Frames(2);
        // The position is 1 at the top of the list and falls as it scrolls down, so Down has to
        // lower it and Up has to raise it again.
        var scrolled = list.verticalNormalizedPosition;
        Assert.True(scrolled < 1f, "the list stays at its start");
        game.TapKey(Key.Up);
        game.Frames(2);
        Assert.True(list.verticalNormalizedPosition > scrolled);
    }

    [Fact]
    public void The_help_key_opens_the_controls_panel_which_names_every_action_and_closes_like_any_panel()
    {
        Returning((5, 2, true));
        game.TapKey(Key.H);
        Settle();
        var panel = Router.helpPanel!;
        Assert.True(panel.activeSelf);
        Assert.Equal("Close", FocusedName);
        // Collects the texts into a set, so a binding added without a line on the panel fails the
        // check below.
        var shown = panel.GetComponentsInChildren<Text>().Select(t => t.text).ToHashSet();
        Assert.All(InputBindings.All, binding => Assert.Contains(binding.Meaning, shown));
        Assert.Contains(ControlsScreen.MouseNote, shown);

        // H closes the panel it opened. On the gamepad, Select opens it and the back button closes
        // it.
        game.TapKey(Key.H);
        Assert.False(panel.activeSelf);
        game.TapPad(GamepadButton.Select);
        Assert.True(panel.activeSelf);
        game.TapPad(GamepadButton.FaceRight);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void In_the_first_step_of_the_tutorial_the_focus_can_only_reach_its_fight_button()
    {
        // Loads without a returning player's data, so the tutorial starts at its first step.
        game.Load();
        game.TapKey(Key.Down);
        Assert.Equal("Tut Start", FocusedName);
        // Left, Up and Tab would each leave the button if anything else could be reached.
        game.TapKey(Key.Left);
        game.TapKey(Key.Up);
        game.TapKey(Key.Tab);
        Assert.Equal("Tut Start", FocusedName);

        game.TapKey(Key.F);
        Assert.True(game.StepUntil(() => GameSceneFixture.Match.IsPlay, 5f), "the battle never started");
    }

    [Fact]
    public void The_tutorials_purchase_and_first_merge_are_played_with_the_keys()
    {
        // The first battle is lost: the tutorial asks for a melee troop and then a merge.
        game.Prepare(() =>
        {
            // The step is stored before loading because the scene starts the tutorial from it.
            // Buying moves it from 1 to 3, and the merge moves it to 4.
            Prefs.SetInt(StringDefine.TutStep1, 1);
            PlayerData.Coin = 5000;
        }).Load();
        game.TapKey(Key.M);
        Assert.Equal(3, Prefs.GetInt(StringDefine.TutStep1));

        game.TapKey(Key.Right);
        // CursorTo reads its start from the focused slot, so the focus must already be on the
        // board.
        CursorTo(5, direction => game.TapKey(KeyOf(direction)));
        game.TapKey(Key.Enter);
        // Carries the troop from cell 5 onto its twin in cell 6, where the two become one level-2
        // troop.
        game.TapKey(Key.Right);
        game.TapKey(Key.Enter);
        game.Frames(2);

        Assert.Equal(4, Prefs.GetInt(StringDefine.TutStep1));
        Assert.Equal(2, PlayerSlotData.instance.GetSlotData(6)!.level);
    }
}
