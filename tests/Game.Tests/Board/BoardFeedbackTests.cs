/*
 * Checks that the board screen answers what the player does, with a notice, a change of drawing
 * order or an animation. Each test builds its own BoardScene from a saved board, acts through
 * clicks, drags or a lifted troop, then steps frames and reads the widgets and cells. Time only
 * moves when a test steps the scene, so the number of frames stepped decides which moment of an
 * animation is seen.
 */
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Board;

/// <summary>Every action on the board answers: a purchase on a full board, a merge that cannot be, a troop carried over the delete cell.</summary>
public sealed class BoardFeedbackTests
{
    [Fact]
    public void A_purchase_on_a_full_board_says_the_board_is_full_and_takes_nothing()
    {
        // Slots 0 to 15 are the whole board, and the million coins rule out the price as the
        // reason for the refusal.
        var full = Enumerable.Range(0, 16).Select(i => (i, "1-1")).ToArray();
        using var scene = new BoardScene(BoardScene.Returning(3, 1_000_000, full));
        var notice = scene.Screen.boardNotice!;
        Assert.False(notice.gameObject.activeSelf);

        scene.Click(scene.Screen.meleeBtn!.curBtn!);

        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(GameCanvas.BoardFullNotice, notice.text!.text);
        Assert.Equal(1_000_000, PlayerData.Coin);
        Assert.Equal(0, PlayerData.BuyMeleeAmount);
        // The notice has to go away by itself within three seconds, with no further input.
        scene.StepSeconds(3f);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Fact]
    public void A_top_level_troop_dropped_on_its_twin_says_why_it_cannot_merge()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (2, "12-1"), (3, "12-1")));
        var notice = scene.Screen.boardNotice!;

        scene.Drag(2, 3);

        Assert.Equal("12-1", scene.Cells()[2]);
        Assert.Equal("12-1", scene.Cells()[3]);
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(PlayerSlotContainer.TopLevelNotice, notice.text!.text);
    }

    [Fact]
    public void An_ordinary_swap_says_nothing()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (2, "3-1"), (3, "4-1")));

        scene.Drag(2, 3);

        Assert.False(scene.Screen.boardNotice!.gameObject.activeSelf);
    }

    [Fact]
    public void A_carried_troop_draws_over_the_screen_and_the_delete_cell_lights_up_while_hovered()
    {
        using var scene = new BoardScene(BoardScene.Returning(2, 0, (3, "5-1")));
        // The troop is kept in a variable because its cell is empty after the deletion, and
        // TroopOn would then return null.
        var troop = scene.TroopOn(scene.Cell(3))!;
        var deleteCell = scene.Board.deleteSlot!;
        var tile = deleteCell.GetComponent<Engine.UI.Image>()!;
        Assert.True(troop.anim!.SortingOrder < SceneRenderer.AboveScreenOrder);

        scene.Lift(3);
        Assert.True(troop.anim.SortingOrder >= SceneRenderer.AboveScreenOrder);
        // Read after the lift but before the pointer reaches the cell, so the hover is the only
        // change compared; the same colour must be back at the end.
        var resting = tile.color;
        scene.Loop.Input.PointerPosition = Viewport.CanvasToScreen(BoardScene.CanvasCenter(deleteCell));
        scene.Step(2);
        Assert.NotEqual(resting, tile.color);

        scene.Loop.Input.PointerHeld = false;
        // 0.2 seconds falls inside the shrinking, when the slot is already empty but the troop is
        // still visible; 0.3 seconds more must finish it.
        scene.StepSeconds(0.2f);
        Assert.Equal("", scene.Cells()[3]);
        Assert.InRange(troop.transform.localScale.X, 0.01f, 0.99f);   // it shrinks into the bin
        scene.StepSeconds(0.3f);
        Assert.False(troop.gameObject.activeSelf);
        Assert.Equal(resting, tile.color);
    }

    [Fact]
    public void A_merge_pops_the_new_troop_out_of_a_flash_and_a_new_levels_panel_waits_for_the_pop()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (2, "3-1"), (9, "3-1")));

        scene.Drag(2, 9);
        var merged = scene.TroopOn(scene.Cell(9))!;
        Assert.True(merged.transform.localScale.X < 1f, "the new troop starts small");

        var popped = false;
        // Steps one frame at a time because the overshoot above 1.02 is brief and a longer step
        // could miss it. Leaving the loop on the frame the panel shows lets the last assertion
        // read the scale at that very moment.
        for (var t = 0f; t < PlayerSlotContainer.NewLevelPanelDelay + 0.1f; t += BoardScene.Frame)
        {
            scene.Step();
            popped |= merged.transform.localScale.X > 1.02f;
            if (scene.NewChar.gameObject.activeSelf) break;
        }

        Assert.True(popped, "the troop overshoots its size as it pops");
        Assert.True(scene.NewChar.gameObject.activeSelf);
        Assert.Equal(1f, merged.transform.localScale.X, 2);   // the pop is over when the panel comes
    }
}
