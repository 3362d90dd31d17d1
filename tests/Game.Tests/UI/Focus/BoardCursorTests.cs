/*
 * Drives the board's cursor with simulated keys, gamepad buttons and pointer clicks in a loaded
 * game scene. Load stores a board, starts the scene and brings the cursor to cell 0; a press then
 * picks a troop up, arrows carry it, and a second press puts it down. Results are read from the
 * stored slots, where "2-1" is a level-2 melee troop and "2-0" a ranged one, and from the hint tag
 * beside the cursor. Cells are numbered row by row, four to a row.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;
using static MergeLegion.Game.Tests.UI.Focus.FocusProbe;

namespace MergeLegion.Game.Tests.UI.Focus;

/// <summary>The board's cursor: a troop picked up with a press and carried with the arrows, through the board's own drag rules.</summary>
public sealed class BoardCursorTests : IDisposable
{
    private GameSceneFixture game = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test and disposes it afterwards, so no
    /// scene is shared between tests.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>The stored slot as its text ("3-1"), "null" when empty.</summary>
    private static string Slot(int slot) => PlayerSlotData.instance.GetSlotData(slot)?.ToString() ?? "null";

    /// <summary>
    /// Coins are set in Prepare so that they are in place before the scene loads.
    /// </summary>
    private void Load(int stage, params (int Slot, int Level, bool Melee)[] board)
    {
        game.Returning(stage).Board(board).Prepare(() => PlayerData.Coin = 1000).Load();
        // A key shows the cursor on the first cell.
        game.TapKey(Key.Left);
        Assert.Same(GameSceneFixture.PlayerCell(0), Focused);
    }

    private void Step(FocusDirection direction) => game.TapKey(KeyOf(direction));

    /// <summary>
    /// Equal level and kind merge into one troop a level higher (2-1 and 2-1 give 3-1), a different
    /// kind swaps places, and otherLevel 0 leaves slot 1 empty so the troop just moves.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2, true, "Merge", "null", "3-1")]
    [InlineData(2, true, 2, false, "Swap", "2-0", "2-1")]
    [InlineData(2, true, 0, false, "Move", "null", "2-1")]
    public void A_carried_troop_is_put_down_by_the_boards_rules_and_the_tag_says_what_a_press_will_do(
        int level, bool melee, int otherLevel, bool otherMelee, string word, string slot0, string slot1)
    {
        (int, int, bool)[] board = otherLevel == 0 ? [(0, level, melee)] : [(0, level, melee), (1, otherLevel, otherMelee)];
        Load(3, board);
        Assert.Equal(BoardCursor.PickUpWord, Cursor.hintWord!.text);

        game.TapKey(Key.Enter);
        Assert.True(Cursor.IsCarrying);
        Assert.Equal(BoardCursor.PutBackWord, Cursor.hintWord.text);
        // The tag changes while the troop is still carried, so the word announces the result
        // before the press that causes it.
        game.TapKey(Key.Right);
        Assert.Equal(word, Cursor.hintWord.text);
        game.TapKey(Key.Enter);
        game.Frames(2);

        Assert.False(Cursor.IsCarrying);
        Assert.Equal((slot0, slot1), (Slot(0), Slot(1)));
    }

    [Theory]
    [InlineData(Key.Escape, GamepadButton.None)]
    [InlineData(Key.None, GamepadButton.FaceRight)]
    public void The_back_key_puts_a_carried_troop_back_instead_of_asking_to_quit(Key key, GamepadButton button)
    {
        Load(3, (0, 2, true), (1, 2, true));
        game.TapKey(Key.Enter);
        game.TapKey(Key.Right);

        // Each row names either a key or a button and leaves the other as None.
        if (key != Key.None) game.TapKey(key);
        else game.TapPad(button);
        game.Frames(2);

        Assert.False(Cursor.IsCarrying);
        // Two equal troops are used so that an accidental drop on cell 1 would show up as a merge.
        Assert.Equal(("2-1", "2-1"), (Slot(0), Slot(1)));
        Assert.False(GameSceneFixture.Named<QuitPrompt>("QuitPrompt").gameObject.activeSelf);
        // The troop's object has to return to its cell as well as the stored slot; depth is not
        // compared.
        var (cell, troop) = (GameSceneFixture.PlayerCell(0).transform.position, GameSceneFixture.PlayerCell(0).characterGo!.transform.position);
        Assert.Equal((cell.X, cell.Y), (troop.X, troop.Y));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_stage_2_a_carried_troop_is_removed_on_the_remove_cell_below_the_board_or_with_delete(bool deleteKey)
    {
        Load(3, (0, 2, true), (15, 4, false));
        game.TapKey(Key.Enter);
        if (deleteKey) game.TapKey(Key.Delete);
        else
        {
            // From cell 0 this takes three steps down to the bottom row, the one from which Down
            // reaches the remove cell.
            CursorTo(12, Step);
            game.TapKey(Key.Down);
            Assert.Equal("Delete Cell", FocusedName);
            Assert.Equal(BoardCursor.RemoveWord, Cursor.hintWord!.text);
            game.TapKey(Key.Enter);
        }

        game.Step(0.5f);
        Assert.Equal("null", Slot(0));
        // The troop in slot 15 shows that only the carried one was removed.
        Assert.Equal("4-0", Slot(15));
        Assert.False(Cursor.IsCarrying);
        Assert.IsType<SlotUI>(Focused);
    }

    [Fact]
    public void While_a_troop_is_carried_the_focus_stays_on_the_board_and_the_other_keys_wait()
    {
        Load(3, (0, 2, true));
        var coins = PlayerData.Coin;
        game.TapKey(Key.Enter);

        // Up has nowhere to go from the top row, and the fourth Right finds no cell after column
        // 3, so the focus ends on cell 3 instead of leaving the board.
        game.TapKey(Key.Up);
        game.TapKey(Key.Right);
        game.TapKey(Key.Right);
        game.TapKey(Key.Right);
        game.TapKey(Key.Right);
        game.TapKey(Key.M);
        game.TapKey(Key.F);
        game.TapKey(Key.H);

        Assert.Same(GameSceneFixture.PlayerCell(3), Focused);
        Assert.True(Cursor.IsCarrying);
        Assert.Equal(coins, PlayerData.Coin);
        Assert.False(GameSceneFixture.Match.IsPlay);
        Assert.False(Router.helpPanel!.activeSelf);

        // Only the hint of the key that answers shows: Delete, on REMOVE.
        game.Step(FocusRouter.ReachCheckSeconds);
        var pan = GameSceneFixture.Named<Button>("Pan Button").GetComponentInChildren<DeviceBadges>()!;
        var remove = GameCanvas.instance!.playerSlotContainer!.deleteSlot!.GetComponentInChildren<DeviceBadges>()!;
        Assert.False(pan.keyboard!.activeSelf);
        Assert.True(remove.keyboard!.activeSelf);
        game.TapKey(Key.Escape);
        game.Step(FocusRouter.ReachCheckSeconds);
        Assert.True(pan.keyboard.activeSelf);
    }

    [Fact]
    public void On_stage_1_there_is_no_remove_cell_below_the_board()
    {
        Load(1, (12, 2, true));
        CursorTo(12, Step);
        game.TapKey(Key.Enter);
        // Cell 12 is in the bottom row, yet neither Down nor Delete has any effect here: the troop
        // stays in hand and in its slot.
        game.TapKey(Key.Down);
        game.TapKey(Key.Delete);

        Assert.Same(GameSceneFixture.PlayerCell(12), Focused);
        Assert.True(Cursor.IsCarrying);
        Assert.Equal("2-1", Slot(12));
    }

    [Fact]
    public void The_pointer_takes_over_a_carry_and_the_cursor_hides()
    {
        Load(3, (0, 2, true));
        game.TapKey(Key.Enter);
        game.TapKey(Key.Right);

        // Clicking cell 9 ends the carry without dropping the troop there; it stays stored in slot
        // 0.
        game.Click(GameSceneFixture.PlayerCell(9));
        game.Frames(2);

        Assert.False(Cursor.IsCarrying);
        Assert.Equal("2-1", Slot(0));
        Assert.False(Router.Showing);
        Assert.False(Cursor.hintTag!.gameObject.activeSelf);
        Assert.False(Router.ring!.gameObject.activeSelf);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_moment()
    {
        Load(3, (0, 2, true));
        // The key is held down here, not tapped, and stays down until it is released explicitly
        // below.
        game.Loop.Input.AddKey(Key.Right, true);
        game.Frames(1);
        Assert.Same(GameSceneFixture.PlayerCell(1), Focused);

        // The press moved to cell 1 at once; the first repeat after FirstDelay reaches cell 2 and
        // the next, one Interval later, cell 3.
        game.Step(HeldRepeat.FirstDelay + HeldRepeat.Interval + 0.01f);
        Assert.Same(GameSceneFixture.PlayerCell(3), Focused);

        game.Loop.Input.AddKey(Key.Right, false);
        game.Step(0.5f);
        Assert.Same(GameSceneFixture.PlayerCell(3), Focused);
    }
}
