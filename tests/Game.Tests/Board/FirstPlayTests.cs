using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Board;

/// <summary>A new player in the real game scene, played with the pointer from the first launch to the second stage.</summary>
public sealed class FirstPlayTests
{
    private static PlayerSlotContainer Board => EngineObject.FindObjectOfType<PlayerSlotContainer>()!;

    private static SlotUI Cell(int slot) => Board.container!.GetChild(slot).gameObject.GetComponent<SlotUI>()!;

    private static string TroopOn(int slot) => BoardScene.Describe(Cell(slot).IsEmpty ? null : Cell(slot).characterGo!.GetComponent<Character>());

    private static bool Shown(string name) => GameSceneFixture.Named<Component>(name).gameObject.activeInHierarchy;

    /// <summary>Fights the battle out, then leaves the game-over screen without the video; the next attempt loads.</summary>
    private static GameState FightAndLeave(GameSceneFixture game, string startButton)
    {
        game.Click(GameSceneFixture.Named<Button>(startButton));
        Assert.True(game.StepUntil(() => GameSceneFixture.Match.IsPlay, 5f), "the battle never started");
        Assert.True(game.StepUntil(() => GameSceneFixture.Match.IsGameOver, 90f), "the battle never ended");
        var outcome = GameSceneFixture.Match.gameState;
        var leave = GameSceneFixture.Named<GameOverCanvas>("GameOverCanvas").noThanksBtn!;
        Assert.True(game.StepUntil(() => leave.gameObject.activeInHierarchy && leave.interactable, 10f), "no way out of the game-over screen");
        game.Click(leave);
        game.Frames(2);
        return outcome;
    }

    [Fact]
    public void The_tutorial_leads_a_new_player_through_a_lost_first_battle_the_first_merge_and_the_ranged_purchase()
    {
        using var game = new GameSceneFixture().Load();
        Assert.True(Shown("Hand Start"));
        Assert.False(Shown("Melee Button"));
        Assert.Equal("1-1", TroopOn(6));

        Assert.Equal(GameState.Lose, FightAndLeave(game, "Tut Start"));
        Assert.Equal(1, Prefs.GetInt("TutStep1"));
        Assert.True(Shown("Hand Melee"));
        Assert.False(Shown("Start Button"));

        game.Click(GameSceneFixture.Named<Button>("Tut Melee"));
        Assert.Equal("1-1", TroopOn(5));
        game.Step(0.2f);
        Assert.True(Shown("Hand Drag"));
        game.Drag(GameSceneFixture.WorldToCanvas(Cell(5).transform.position), GameSceneFixture.WorldToCanvas(Cell(6).transform.position));
        game.Frames(2);
        Assert.Equal(("", "2-1"), (TroopOn(5), TroopOn(6)));
        Assert.Equal(4, Prefs.GetInt("TutStep1"));
        Assert.False(Shown("Tutorial"));
        Assert.True(Shown("Start Button"));
        Assert.False(Shown("Melee Button"));

        Assert.Equal(GameState.Win, FightAndLeave(game, "Start Button"));
        Assert.Equal(2, PlayerData.Stage);
        Assert.True(Shown("Hand Ranged"));

        game.Click(GameSceneFixture.Named<Button>("Tut Ranged"));
        Assert.Contains("1-0", Enumerable.Range(0, 16).Select(TroopOn));
        Assert.False(Shown("Tutorial"));
        Assert.True(Shown("Melee Button"));
        Assert.True(Shown("Start Button"));
        Assert.Equal(1, Prefs.GetInt("TutStep2"));
    }
}
