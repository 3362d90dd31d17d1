/*
 * Drives the loaded scene as a player would, by clicking named buttons and stepping time, and then
 * reads the result from the live components. The tests cover buying a troop and fighting with it,
 * the card collection, and moving on to the next stage after a win. Saved state such as coins or
 * unlocked levels is set through Prepare, before Load. Each fixture is disposed at the end of its
 * test, so no scene carries over.
 */
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.SceneTests;

public class GameSceneTests
{
    [Fact]
    public void A_troop_bought_on_the_board_fights_the_stage_until_the_game_over_screen()
    {
        // The single troop is a melee of level 3 in cell 5, and the coins pay for the purchase
        // below.
        using var game = new GameSceneFixture().Returning(3).Board((5, 3, true)).Prepare(() => PlayerData.Coin = 1000).Load();
        var saved = GameSceneFixture.PlayerCell(5).characterGo!.GetComponent<Character>()!;
        Assert.Equal((CharacterClass.Melee, 3), (saved.characterClass, saved.characterLevel));
        // Each enemy must be registered in one of the 16 enemy cells, numbered 0 to 15, not merely
        // exist in the scene.
        Assert.All(GameSceneFixture.Units(EnemyType.Enemy), enemy => Assert.Contains(
            Enumerable.Range(0, 16), i => GameSceneFixture.EnemyCell(i).characterGo == enemy.gameObject));

        game.Click(GameSceneFixture.Named<ActionButton>("Ranged Button"));
        game.Step(1f);
        Assert.Equal(2, GameSceneFixture.Units(EnemyType.Player).Count);
        // The purchase must also reach the slot data, where an empty slot is null: one saved troop
        // plus one bought makes two.
        Assert.Equal(2, PlayerSlotData.instance.GetAllSlotData().Count(slot => slot != null));

        game.StartBattle();
        // The team lists are read only after the start, and the bought troop must be among the
        // fighters.
        Assert.Equal(2, GameSceneFixture.Match.playerTeamChars.Count);
        Assert.NotEmpty(GameSceneFixture.Match.enemyTeamChars);
        Assert.True(game.StepUntil(() => GameSceneFixture.Match.IsGameOver, 90f), "the battle never ended");
        Assert.True(game.StepUntil(() => GameSceneFixture.Named<GameOverCanvas>("GameOverCanvas").gameObject.activeSelf, 3f));
    }

    [Fact]
    public void The_cards_button_opens_the_collection_with_every_level_of_both_classes_and_close_puts_it_away()
    {
        using var game = new GameSceneFixture().Returning(3).Board((5, 1, true)).Load();
        var collection = GameSceneFixture.Named<CardCanvas>("CardCanvas");
        Assert.False(collection.gameObject.activeSelf);

        game.Click(GameSceneFixture.Named<Button>("Cards"));
        Assert.True(collection.gameObject.activeSelf);
        // Cards are read in container order, so this also fixes the layout: all melee levels
        // first, then all ranged ones, each from its first name on.
        var names = collection.container!.Children.Select(card => card.gameObject.GetComponent<CardItemView>()!.nameTxt!.text).ToList();
        Assert.Equal(Catalogue.MeleeNames.Concat(Catalogue.RangedNames), names);

        game.Click(collection.gameObject.GetComponentsInChildren<Button>().Single(b => b.name == "Close"));
        Assert.False(collection.gameObject.activeSelf);
    }

    [Fact]
    public void Collection_cards_show_stats_and_gains_and_only_locked_levels_are_dark_under_the_frost()
    {
        // Levels 1 to 3 are unlocked, so the card at index 2 is the last open one and the card at
        // index 3 the first locked one.
        using var game = new GameSceneFixture().Returning(3).Board((5, 1, true))
            .Prepare(() => PlayerData.UnlockTankLevels = new List<int> { 1, 2, 3 }).Load();
        game.Click(GameSceneFixture.Named<Button>("Cards"));
        var cards = GameSceneFixture.Named<CardCanvas>("CardCanvas").container!.Children.Select(c => c.gameObject.GetComponent<CardItemView>()!).ToList();

        var third = cards[2];
        // The texts stand in the order health, attack, gain in health, gain in attack.
        Assert.Equal(("406", "38", "204", "20"), (third.hpTxt!.text, third.atkTxt!.text, third.moreHpTxt!.text, third.moreAtkTxt!.text));
        // The ranged cards follow the melee ones, so the number of melee names is the index of the
        // first ranged card.
        var firstRanged = cards[Catalogue.MeleeNames.Length];
        Assert.Equal(("50", "10", "50", "10"), (firstRanged.hpTxt!.text, firstRanged.atkTxt!.text, firstRanged.moreHpTxt!.text, firstRanged.moreAtkTxt!.text));

        // Asks for activity in the hierarchy, which also counts a frost whose parent is switched
        // off as hidden.
        Assert.False(third.blurImg!.gameObject.activeInHierarchy);
        Assert.Equal(Color.White, third.skeletonGraphic!.color);
        var fourth = cards[3];
        Assert.True(fourth.blurImg!.gameObject.activeInHierarchy);
        Assert.Equal(CardItemView.LockedTint, fourth.skeletonGraphic!.color);
    }

    [Fact]
    public void After_a_won_battle_no_thanks_loads_the_next_stage_with_the_saved_board_and_a_fresh_match()
    {
        using var game = new GameSceneFixture().Returning(3).Board((4, 4, false), (5, 4, true)).Load();
        game.StartBattle();
        Assert.True(game.StepUntil(() => GameSceneFixture.Match.gameState == GameState.Win, 90f));
        var gameOver = GameSceneFixture.Named<GameOverCanvas>("GameOverCanvas");
        Assert.True(game.StepUntil(() => gameOver.gameObject.activeSelf, 3f));
        // Kept to show later that the next stage runs on another match object.
        var finished = GameSceneFixture.Match;
        // The interstitial after a win plays over the screen first.
        Assert.True(game.StepUntil(() => LocalAdNetwork.Instance.Current == null, 10f));

        // Looked up inside the game-over screen, and Single fails if that screen has no such
        // button or more than one.
        game.Click(gameOver.GetComponentsInChildren<Button>().Single(b => b.name == "NoThanks"));
        game.Step(0.5f);

        Assert.NotSame(finished, GameSceneFixture.Match);
        Assert.Equal(GameState.None, GameSceneFixture.Match.gameState);
        Assert.Equal(4, PlayerData.Stage);
        // Both troops must be back with their class and level, even if one fell in the battle.
        // Sorting both sides leaves their order on the board out of the comparison.
        var troops = GameSceneFixture.Units(EnemyType.Player).Select(u => (u.characterClass, u.characterLevel)).OrderBy(t => t).ToList();
        Assert.Equal(new[] { (CharacterClass.Range, 4), (CharacterClass.Melee, 4) }.OrderBy(t => t), troops);
        Assert.NotEmpty(GameSceneFixture.Units(EnemyType.Enemy));
    }
}
