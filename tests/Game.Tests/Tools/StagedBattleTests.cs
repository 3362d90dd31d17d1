/*
 * Checks that a LevelFake line-up placed in the scene replaces both the saved board and the
 * stage's formation, then starts the battle without a press. LineUp is handed to BoardScene to
 * build the staged troops; the second test leaves it out and serves as the control, with the same
 * stage and save.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Core;
using MergeLegion.Game.Tests.Board;
using MergeLegion.Game.Tools;

namespace MergeLegion.Game.Tests.Tools;

public sealed class StagedBattleTests
{
    /// <summary>A line-up: player troops (an inactive first one) and enemies, each child a hand-placed troop.</summary>
    private static void LineUp(Transform parent)
    {
        // The parent stays inactive until both line-ups are assigned, so LevelFake does not come
        // alive with empty fields.
        parent.gameObject.SetActive(false);
        var staged = parent.gameObject.AddComponent<LevelFake>();
        // Each entry is melee, level, slot: (true, 3, 1) shows up as "3-1" in cell 1.
        staged.playerTranform = LevelFake.Lay("Players", parent, new Formation([(true, 3, 1), (false, 5, 2)]));
        staged.enemiesTranform = LevelFake.Lay("Enemies", parent, new Formation([(false, 4, 0), (true, 9, 1)]));
        parent.gameObject.SetActive(true);
    }

    [Fact]
    public void A_staged_line_up_takes_the_place_of_the_saved_board_and_the_formation_and_starts_by_itself()
    {
        using var scene = new BoardScene(BoardScene.Returning(9, 0, (0, "6-1")), LineUp);
        var saved = Prefs.GetString("PlayerSlotData");

        Assert.Equal(["", "3-1", "5-0", "", "", "", "", "", "", "", "", "", "", "", "", ""], scene.Cells());
        Assert.Equal(new SortedDictionary<int, string> { [1] = "4-0", [2] = "9-1" }, scene.Enemies());
        Assert.Equal(EnemyType.Player, scene.TroopOn(scene.Cell(1))!.enemyType);
        // Staging must leave the save alone, so the "6-1" troop is missing from the cells but
        // still stored.
        Assert.Equal(saved, Prefs.GetString("PlayerSlotData"));

        scene.Drag(1, 5);   // staged cells are not wired to the pointer
        Assert.Equal("3-1", scene.Cells()[1]);

        // The automatic start falls between 0.8 s and 1.1 s after this point.
        scene.StepSeconds(0.8f);
        Assert.DoesNotContain("GamePrepare", scene.Events);
        scene.StepSeconds(0.3f);
        Assert.Contains("GamePrepare", scene.Events);

        scene.Screen.PostEvent(EventID.GameStart);
        Assert.Equal(GameState.Play, GameManager.instance!.gameState);
        Assert.Equal(2, GameManager.instance.playerTeamChars.Count);
        Assert.Equal(2, GameManager.instance.enemyTeamChars.Count);
        Assert.False(scene.Board.container!.gameObject.activeSelf);
        Assert.False(scene.Formation.container!.gameObject.activeSelf);
    }

    [Fact]
    public void A_scene_without_a_line_up_plays_the_saved_board_and_the_stage_formation()
    {
        using var scene = new BoardScene(BoardScene.Returning(9, 0, (0, "6-1")));
        Assert.Equal("6-1", scene.Cells()[0]);
        Assert.Equal(["6-0", "6-1"], scene.Enemies().Values.Order());
        // Well past the staged start time, so a battle starting by itself would be seen.
        scene.StepSeconds(2f);
        Assert.DoesNotContain("GamePrepare", scene.Events);
    }
}
