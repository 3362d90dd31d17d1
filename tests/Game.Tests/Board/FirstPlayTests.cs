/*
 * Plays the whole game scene through GameSceneFixture, using pointer clicks and drags, to show
 * that a player can get from the first launch to the first boss. The helpers cover one attempt:
 * ShopAndMerge spends coins and joins pairs, and FightAndLeave starts the battle, waits for its
 * end and clears whatever stands before the next attempt. Panels, chests and advertisements may or
 * may not appear, so their helpers check first and do nothing when there is none. Waits have time
 * limits, so a stuck game fails instead of hanging.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Board;

/// <summary>A new player in the real game scene, played with the pointer from the first launch to the first boss.</summary>
public sealed class FirstPlayTests
{
    /// <summary>
    /// Looked up at each use because every attempt loads the scene again, and a stored reference
    /// would point into the old one.
    /// </summary>
    private static PlayerSlotContainer Board => EngineObject.FindObjectOfType<PlayerSlotContainer>()!;

    private static SlotUI Cell(int slot) => Board.container!.GetChild(slot).gameObject.GetComponent<SlotUI>()!;

    /// <summary>
    /// Gives the same "level-class" text as BoardScene, with "" for an empty cell.
    /// </summary>
    private static string TroopOn(int slot) => BoardScene.Describe(Cell(slot).IsEmpty ? null : Cell(slot).characterGo!.GetComponent<Character>());

    /// <summary>
    /// Asks for activeInHierarchy, so a widget under a hidden parent counts as not shown.
    /// </summary>
    private static bool Shown(string name) => GameSceneFixture.Named<Component>(name).gameObject.activeInHierarchy;

    /// <summary>Fights the battle out, then leaves the game-over screen without the video; the next attempt loads.</summary>
    private static GameState FightAndLeave(GameSceneFixture game, string startButton)
    {
        // A panel from the last merge would cover the start button, so it is closed before waiting
        // for the board.
        DismissNewTroop(game);
        WaitForTheBoard(game, startButton);
        game.Click(GameSceneFixture.Named<Button>(startButton));
        Assert.True(game.StepUntil(() => GameSceneFixture.Match.IsPlay, 5f), "the battle never started");
        Assert.True(game.StepUntil(() => GameSceneFixture.Match.IsGameOver, 90f), "the battle never ended");
        // Read before leaving, since the click below loads the next attempt with a match of its
        // own.
        var outcome = GameSceneFixture.Match.gameState;
        var gameOver = GameSceneFixture.Named<GameOverCanvas>("GameOverCanvas");
        // A battle can end on either the game-over screen or a chest, so either one ends the wait;
        // the chest and any advertisement are then cleared before the leave button is tried.
        Assert.True(game.StepUntil(() => gameOver.gameObject.activeInHierarchy || GameSceneFixture.Named<ChestCanvas>("ChestCanvas").gameObject.activeInHierarchy, 5f));
        CollectChest(game);
        CloseAdvertisement(game);
        var leave = gameOver.noThanksBtn!;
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
        // The bought troop lands in slot 5, beside the first one in slot 6, ready for the drag
        // that follows.
        Assert.Equal("1-1", TroopOn(5));
        Assert.True(PlayerData.Coin >= 0, $"{PlayerData.Coin} coins after the tutorial purchase");
        game.Step(0.2f);
        Assert.True(Shown("Hand Drag"));
        game.Drag(GameSceneFixture.WorldToCanvas(Cell(5).transform.position), GameSceneFixture.WorldToCanvas(Cell(6).transform.position));
        game.Frames(2);
        // Two "1-1" troops become one "2-1" in the cell dropped on, and the cell dragged from is
        // left empty.
        Assert.Equal(("", "2-1"), (TroopOn(5), TroopOn(6)));
        // 4 is also the value BoardScene.Returning saves for a player who has done this part of
        // the tutorial.
        Assert.Equal(4, Prefs.GetInt("TutStep1"));
        Assert.False(Shown("Tutorial"));
        Assert.True(Shown("Start Button"));
        // The melee button stays hidden after the merge and only comes back once the ranged
        // purchase is done.
        Assert.False(Shown("Melee Button"));

        Assert.Equal(GameState.Win, FightAndLeave(game, "Start Button"));
        Assert.Equal(2, PlayerData.Stage);
        Assert.True(Shown("Hand Ranged"));

        game.Click(GameSceneFixture.Named<Button>("Tut Ranged"));
        Assert.True(PlayerData.Coin >= 0, $"{PlayerData.Coin} coins after the tutorial purchase");
        Assert.Contains("1-0", Enumerable.Range(0, 16).Select(TroopOn));
        Assert.False(Shown("Tutorial"));
        Assert.True(Shown("Melee Button"));
        Assert.True(Shown("Start Button"));
        Assert.Equal(1, Prefs.GetInt("TutStep2"));
    }

    /// <summary>A boss stage opens with its warning, which hides the board screen for a moment.</summary>
    private static void WaitForTheBoard(GameSceneFixture game, string startButton = "Start Button")
    {
        var start = GameSceneFixture.Named<Button>(startButton);
        Assert.True(game.StepUntil(() => start.gameObject.activeInHierarchy, 5f), "the board screen never showed");
        game.Step(0.2f);
        CollectChest(game);
    }

    /// <summary>A chest of the stage hands out its rewards one tap at a time, then closes.</summary>
    private static void CollectChest(GameSceneFixture game)
    {
        var chest = GameSceneFixture.Named<ChestCanvas>("ChestCanvas");
        // The limit of twenty taps keeps a chest that will not close from looping for ever; the
        // assertion below then reports it.
        for (var taps = 0; taps < 20 && chest.gameObject.activeInHierarchy; taps++)
        {
            game.Step(0.5f);
            // Checked again because the chest may have closed during the half second just stepped.
            if (chest.gameObject.activeInHierarchy) game.Click(chest.globalBtn!);
        }

        Assert.False(chest.gameObject.activeInHierarchy, "the chest never closed");
    }

    /// <summary>The panel of a troop level reached for the first time is closed with its button, once it has shown.</summary>
    private static void DismissNewTroop(GameSceneFixture game)
    {
        // The panel opens only after a delay, so looking sooner would miss it and leave it to
        // block the next click.
        game.Step(PlayerSlotContainer.NewLevelPanelDelay + 0.1f);
        var panel = GameSceneFixture.Named<NewCharCanvas>("NewCharCanvas");
        if (panel.gameObject.activeInHierarchy) game.Click(GameSceneFixture.Named<Button>("Ok"));
        Assert.False(panel.gameObject.activeInHierarchy);
    }

    /// <summary>An interstitial that a win may bring up is closed as soon as its close button shows.</summary>
    private static void CloseAdvertisement(GameSceneFixture game)
    {
        var ads = EngineObject.FindObjectOfType<LocalAdScreen>();
        // With no ad screen the card reads as null and the method returns at once; otherwise the
        // card gets two seconds to appear.
        if (ads?.card == null || !game.StepUntil(() => ads.card.activeInHierarchy, 2f)) return;
        var close = ads.closeBtn!;
        Assert.True(game.StepUntil(() => close.gameObject.activeInHierarchy && close.interactable, 10f), "the advertisement never offered its close button");
        game.Click(close);
        game.Frames(1);
    }

    /// <summary>Buys while a purchase button shows its buy face and the board has room, then merges every equal pair.</summary>
    private static void ShopAndMerge(GameSceneFixture game)
    {
        WaitForTheBoard(game);
        foreach (var name in new[] { "Melee Button", "Ranged Button", "Melee Button", "Ranged Button" })
        {
            var button = GameSceneFixture.Named<ActionButton>(name);
            // A button showing its advertisement face is passed over, so shopping spends coins and
            // never starts a video.
            if (button.buyRect!.gameObject.activeSelf && button.curBtn!.interactable) game.Click(button.curBtn);
        }

        // The search starts over after each merge, as the cells have changed: with "1-1" in 2, 3
        // and 7, dragging 2 to 3 leaves "2-1" in 3 and a lone "1-1" in 7, and the next pass ends
        // the loop.
        for (var merged = true; merged;)
        {
            merged = false;
            for (var a = 0; a < 16 && !merged; a++)
            {
                for (var b = a + 1; b < 16 && !merged; b++)
                {
                    if (TroopOn(a) == "" || TroopOn(a) != TroopOn(b)) continue;
                    game.Drag(GameSceneFixture.WorldToCanvas(Cell(a).transform.position), GameSceneFixture.WorldToCanvas(Cell(b).transform.position));
                    DismissNewTroop(game);
                    // Only an emptied source cell counts as a merge. A pair that refuses, such as
                    // two top-level troops, leaves it false, so the search moves on and the loop
                    // can still end.
                    merged = TroopOn(a) == "";
                }
            }
        }
    }

    [Fact]
    public void After_the_tutorial_a_player_buys_merges_and_fights_up_to_the_first_boss()
    {
        using var game = new GameSceneFixture().Returning(2).Board((6, 2, true), (3, 1, false)).Load();

        var journal = new List<string>();
        for (var attempt = 0; attempt < 10 && PlayerData.Stage < 5; attempt++)
        {
            ShopAndMerge(game);
            // Taken before the fight, which changes the stage and the coins, so a failure message
            // shows what each attempt began with.
            var before = $"stage {PlayerData.Stage}, {PlayerData.Coin} coins, {Prefs.GetString("PlayerSlotData")}: ";
            journal.Add(before + FightAndLeave(game, "Start Button"));
        }

        Assert.True(PlayerData.Stage == 5, string.Join(" / ", journal));
        // The boss warning hides the board screen at first, so the formation is read only once the
        // board is back.
        WaitForTheBoard(game);
        var boss = Assert.Single(GameSceneFixture.Units(EnemyType.Enemy));
        Assert.Equal(2f, boss.transform.localScale.X);
    }
}
