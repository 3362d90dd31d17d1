using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Sounds;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Content;

/// <summary>
/// Composes the game scene, one attempt at a stage: the run-long services and the pool, the catalogue,
/// the battlefield with its camera, scenery and effects, the top bar (built before the scenery, which
/// fills in its theme previews), the board screen, the troop screens, the screens after the battle, the
/// match flow that ties them together and, above all of them, the notice that the progress cannot be saved.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        StartupServices.Build();
        AudioManagerFactory.GetOrCreate();
        Catalogue.Build();
        Pool();
        UiFactory.EventSystem();

        var camera = Battlefield.Camera();
        var bar = TopBar.Build();
        Battlefield.Scenery(bar.chapterPreview, bar.nextChapterPreview);
        Battlefield.Boundaries();
        Battlefield.Effects();

        var newTroop = TroopScreens.NewTroop();
        var collection = TroopScreens.Collection();
        var board = BoardScreen.Build(newTroop, bar.levelPanel?.gameObject);
        bar.openCards = () =>
        {
            collection.gameObject.SetActive(true);
            collection.Show(true);
        };

        QuitScreen.BackKey();
        ControlsScreen.Build();
        var gameOver = GameOverScreen.Build();
        var rating = RatingScreen.Build(gameOver, bar, new DesktopReviewService(new SystemUrlOpener()), GameSettings.Current.StoreAddress);
        board.ratingCanvas = rating.gameObject;

        var go = new GameObject(nameof(GameManager));
        go.SetActive(false);
        var match = go.AddComponent<GameManager>();
        match.gameOverCanvas = gameOver;
        match.ratingCanvas = rating;
        match.warning = Battlefield.Warning(camera);
        match.hideObjects.Add(board.gameObject);
        match.hideObjects.Add(bar.gameObject);
        match.gameRewardsByLevel = RewardTables.GameRewardsByLevel();
        match.endGameRewardsByLevel = RewardTables.EndGameRewardsByLevel();
        match.chestCanvas = ChestScreen.Build();
        go.SetActive(true);
        SaveNoticeScreen.Build();
    }

    /// <summary>The run-long pool, filled with the game's templates when it first wakes.</summary>
    private static void Pool()
    {
        var go = new GameObject(nameof(ObjectPool));
        go.SetActive(false);
        go.AddComponent<ObjectPool>().prefAmount = GameTemplates.PoolAmounts();
        go.SetActive(true);
    }
}
