using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.SceneTests;

/// <summary>Reloading the game scene in the middle of a battle, before the match has put its units away.</summary>
public class SceneReloadTests
{
    private const int Reloads = 6;

    public enum Reload
    {
        /// <summary>Any code asking for the scene again.</summary>
        Direct,

        /// <summary>The level-select tool of the top bar, jumping to the same stage.</summary>
        LevelSelect,
    }

    [Theory]
    [InlineData(Reload.Direct, false)]
    [InlineData(Reload.Direct, true)]
    [InlineData(Reload.LevelSelect, true)]
    public void Reloads_mid_battle_leave_the_pool_and_the_live_objects_as_they_were(Reload reload, bool collectionOpened)
    {
        using var game = new GameSceneFixture().Returning(9).Board((4, 5, false), (5, 5, true), (6, 5, false), (9, 5, true)).Load();
        (int Copies, int InUse, int Live)? first = null;
        for (var attempt = 0; attempt <= Reloads; attempt++)
        {
            if (collectionOpened) Browse(game);
            game.StartBattle();
            game.Step(2f);
            Assert.False(GameSceneFixture.Match.IsGameOver, "the reload should come mid-battle");
            Start(game, reload);
            Assert.True(game.StepUntil(() => GameSceneFixture.Match.IsGameStart, 3f), "the scene was not reloaded");
            first ??= Count();
            Assert.Equal(first, Count());
        }
    }

    /// <summary>Opens the troop collection and closes it again; its cards stay laid out in the scene.</summary>
    private static void Browse(GameSceneFixture game)
    {
        game.Click(GameSceneFixture.Named<Button>("Cards"));
        var collection = GameSceneFixture.Named<CardCanvas>("CardCanvas");
        game.Click(collection.gameObject.GetComponentsInChildren<Button>().Single(b => b.name == "Close"));
    }

    private static void Start(GameSceneFixture game, Reload reload)
    {
        switch (reload)
        {
            case Reload.Direct:
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                break;
            case Reload.LevelSelect:
                var bar = GameSceneFixture.Named<GameTopCanvas>("GameTopCanvas");
                bar.levelTxt!.text = "9";
                bar.ClearPlayerCharacter();
                break;
        }
    }

    /// <summary>The pool's copies, those of them in use, and every live component of the run.</summary>
    private static (int, int, int) Count()
    {
        var pool = ObjectPool.Instance!;
        int copies = 0, inUse = 0;
        foreach (var list in pool.pools.Values)
        {
            foreach (var copy in list)
            {
                if (copy.IsDestroyed) continue;
                copies++;
                if (copy.activeSelf) inUse++;
            }
        }

        var live = SceneManager.World.AllComponents.Count(component => !component.IsDestroyed);
        return (copies, inUse, live);
    }
}
