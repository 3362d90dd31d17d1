/*
 * Plays drags on the merge board through simulated pointer input and checks the outcome: merging,
 * swapping, moving, deleting or going back. Troops are written as level and class, so "3-1" is a
 * level 3 tank and "3-0" a level 3 ranged troop. BoardScene sets up a stage with given cells, and
 * Drag performs the whole gesture, while Lift leaves the pointer held so that a test can look at
 * the board midway. Results are read from the cells, from the saved PlayerSlotData text and from
 * the recorded events.
 */
using System.Numerics;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Board;

public sealed class BoardDragTests
{
    /// <summary>
    /// Drops Z, so two positions count as equal when they match in the board's plane, whatever
    /// their depth.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    [Fact]
    public void Two_equal_troops_merge_into_a_new_level_stored_and_unlocked_and_presented_after_0_6_s()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (2, "3-1"), (9, "3-1")));
        // Clearing here leaves only the events of the drag to be compared.
        scene.Events.Clear();

        scene.Drag(2, 9);

        var cells = scene.Cells();
        Assert.Equal("4-1", cells[9]);
        Assert.Equal("", cells[2]);
        // The saved text lists sixteen cells from index 0, joined by bars, so the tenth entry is
        // cell 9. An empty cell is saved as "null", while Cells reports it as an empty string.
        Assert.Equal("null|null|null|null|null|null|null|null|null|4-1|null|null|null|null|null|null", Prefs.GetString("PlayerSlotData"));
        Assert.Contains(4, PlayerData.UnlockTankLevels);
        Assert.Equal(["MergeEvent"], scene.Events);
        Assert.False(scene.NewChar.gameObject.activeSelf);

        // The new level is saved and unlocked at once, but its presentation waits, as the check
        // just before this step shows.
        scene.StepSeconds(0.6f);
        Assert.True(scene.NewChar.gameObject.activeSelf);
    }

    [Fact]
    public void Merging_into_a_level_reached_before_presents_nothing()
    {
        using var scene = new BoardScene(() =>
        {
            BoardScene.Returning(3, 0, (0, "2-0"), (1, "2-0"))();
            // The list is set after the returning player's data has been written, so that step
            // cannot replace it. Level 3 is already in it, so merging two level 2 troops reaches
            // nothing new.
            PlayerData.UnlockRangeLevels = [1, 2, 3];
        });

        scene.Drag(0, 1);
        scene.StepSeconds(1f);

        Assert.Equal("3-0", scene.Cells()[1]);
        Assert.False(scene.NewChar.gameObject.activeSelf);
    }

    /// <summary>
    /// The third row has equal troops, which would merge at a lower level. At level 12 there is no
    /// next level, so they change places like any unequal pair.
    /// </summary>
    [Theory]
    [InlineData("3-1", "3-0")]     // other class
    [InlineData("3-1", "2-1")]     // other level
    [InlineData("12-1", "12-1")]   // both at the top of the ladder
    public void Other_troops_swap_cells(string dragged, string target)
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 0, (0, dragged), (15, target)));
        scene.Events.Clear();

        scene.Drag(0, 15);

        Assert.Equal((target, dragged), (scene.Cells()[0], scene.Cells()[15]));
        // Cells 0 and 15 are the first and last, so the start and end of the saved text are enough
        // to confirm the swap.
        Assert.StartsWith(target + "|", Prefs.GetString("PlayerSlotData"));
        Assert.EndsWith("|" + dragged, Prefs.GetString("PlayerSlotData"));
        Assert.Equal(["MergeEvent"], scene.Events);
    }

    [Fact]
    public void A_troop_moves_to_an_empty_cell_and_troops_stand_on_their_cells()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (5, "2-0")));

        scene.Drag(5, 12);

        Assert.Equal("2-0", scene.Cells()[12]);
        Assert.Equal(Flat(scene.Cell(12).transform.position), Flat(scene.TroopOn(scene.Cell(12))!.transform.position));
        Assert.False(scene.Board.mouseFollower!.gameObject.activeSelf);
        Assert.False(scene.Board.select!.gameObject.activeSelf);
    }

    [Fact]
    public void From_stage_2_a_drag_offers_the_delete_cell_in_place_of_the_buttons_and_a_drop_there_removes_the_troop()
    {
        using var scene = new BoardScene(BoardScene.Returning(2, 0, (3, "5-1"), (4, "1-0")));
        var coins = PlayerData.Coin;
        var deleteCell = scene.Board.deleteSlot!;
        Assert.False(deleteCell.gameObject.activeSelf);

        // The troop is only picked up here, because the delete cell and the hidden buttons can be
        // seen only while the drag lasts.
        scene.Lift(3);
        var input = scene.Loop.Input;
        Assert.True(deleteCell.gameObject.activeSelf);
        Assert.False(scene.Board.btns!.gameObject.activeSelf);
        Assert.False(scene.Board.startBtn!.gameObject.activeSelf);
        // The pointer works in screen coordinates, so the cell's centre on the canvas has to be
        // converted first.
        input.PointerPosition = Engine.Rendering.Viewport.CanvasToScreen(BoardScene.CanvasCenter(deleteCell));
        scene.StepSeconds(0.3f);
        var bin = scene.Board.deleteImg!.transform;
        // The range alone would also accept a bin at rest, hence the second check that the angle
        // is not zero.
        Assert.InRange(bin.localRotation, -20f, 20f);
        Assert.NotEqual(0f, bin.localRotation);   // the bin wobbles under the troop
        input.PointerHeld = false;
        // The release is handled by the frame loop, so a few frames must pass before the cells are
        // read.
        scene.Step(3);
        Assert.Equal(0f, bin.localRotation);

        Assert.Equal("", scene.Cells()[3]);
        Assert.Equal("1-0", scene.Cells()[4]);
        Assert.StartsWith("null|null|null|null|1-0|", Prefs.GetString("PlayerSlotData"));
        // Removing a troop pays nothing back.
        Assert.Equal(coins, PlayerData.Coin);
        Assert.False(deleteCell.gameObject.activeSelf);
        Assert.True(scene.Board.btns.gameObject.activeSelf);
        Assert.True(scene.Board.startBtn.gameObject.activeSelf);
    }

    [Fact]
    public void At_stage_1_a_drag_keeps_the_buttons_and_shows_no_delete_cell()
    {
        using var scene = new BoardScene(BoardScene.Returning(1, 0, (3, "2-1")));
        scene.Lift(3);
        var input = scene.Loop.Input;

        // Confirms that a drag is under way; otherwise the missing delete cell would prove
        // nothing.
        Assert.NotNull(scene.Board.draggingSlotUI);
        Assert.False(scene.Board.deleteSlot!.gameObject.activeSelf);
        Assert.True(scene.Board.btns!.gameObject.activeSelf);
        input.PointerHeld = false;
        scene.Step(3);
        Assert.Equal("2-1", scene.Cells()[3]);
    }

    [Fact]
    public void A_drag_released_outside_the_board_lands_on_the_last_cell_entered()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (0, "2-1"), (1, "2-1")));
        var outside = scene.CanvasPoint(scene.Cell(1)) + new Vector2(0f, 600f);

        // The path crosses cell 1 and ends 600 canvas units away from it. The drop counts for cell
        // 1, the last one entered, so the two level 2 tanks merge there into "3-1".
        scene.Drag(scene.CanvasPoint(scene.Cell(0)), outside, via: scene.CanvasPoint(scene.Cell(1)));

        Assert.Equal(("", "3-1"), (scene.Cells()[0], scene.Cells()[1]));
    }

    [Fact]
    public void A_drag_released_outside_without_entering_another_cell_goes_back()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (0, "2-1")));
        // The position is taken before the drag, as the place the troop has to return to.
        var home = scene.Cell(0).transform.position;
        scene.Events.Clear();

        scene.Drag(scene.CanvasPoint(scene.Cell(0)), scene.CanvasPoint(scene.Cell(0)) + new Vector2(0f, 600f));

        Assert.Equal("2-1", scene.Cells()[0]);
        Assert.Equal(Flat(home), Flat(scene.TroopOn(scene.Cell(0))!.transform.position));
        // A troop that goes back to its own cell changes nothing, so no merge event may be raised.
        Assert.Empty(scene.Events);
    }
}
