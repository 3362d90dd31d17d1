using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Services;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

/// <summary>
/// The screens after the battle in a scene of their own, over the scripted local ad network: the
/// game-over screen, the rating prompt with a fake review service, the top bar with its offer and
/// settings, the chest reveal with the catalogue, and a match controller that leads from the chest to
/// the game-over screen. Widgets are pressed through the event system as a player would.
/// </summary>
public sealed class OutcomeScreens : IDisposable
{
    public const string SceneName = "Outcome";

    public OutcomeScreens(params AdFormat[] noFill)
    {
        Ads = new AdsTestGame(true, noFill);
        PlayerData.ResetCaches();
        PlayerSlotData.instance.Destroy();
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
    }

    public AdsTestGame Ads { get; }

    public FakeReview Review { get; } = new();

    public GameOverCanvas GameOver { get; private set; } = null!;

    public RatingCanvas Rating { get; private set; } = null!;

    public GameTopCanvas TopBar { get; private set; } = null!;

    public ChestCanvas Chest { get; private set; } = null!;

    public GameManager Match { get; private set; } = null!;

    /// <summary>How many times the scene has been built (a reload builds it again).</summary>
    public int Builds { get; private set; }

    public void Step(int frames = 1) => Ads.Data.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Presses and releases the pointer over the middle of the widget.</summary>
    public void Click(Component widget)
    {
        var input = Ads.Data.Loop.Input;
        input.PointerPosition = Viewport.CanvasToScreen(CanvasCenter(widget));
        input.PointerHeld = true;
        Step();
        input.PointerHeld = false;
        Step();
    }

    public static Vector2 CanvasCenter(Component widget)
    {
        var rect = widget.Rect();
        return Vector2.Transform(rect.rect.Center, rect.LocalToCanvasMatrix());
    }

    /// <summary>Builds the scene again, as the next attempt does.</summary>
    public void Reload()
    {
        SceneManager.LoadScene(SceneName);
        Step();
    }

    public void ShowGameOver(bool won)
    {
        GameOver.gameObject.SetActive(true);
        GameOver.Show(won);
    }

    /// <summary>Opens the chest as the match controller does; gameOver 0 at the start of a stage, 1 after a win, -1 after a loss.</summary>
    public void ShowChest(int gameOver, params GameReward[] rewards) => Match.ShowGameRewards([.. rewards], gameOver);

    public void Dispose()
    {
        PlayerData.ResetCaches();
        PlayerSlotData.instance.Destroy();
        Ads.Dispose();
    }

    private void Build(Scene scene)
    {
        Builds++;
        UiFactory.EventSystem();
        QuitScreen.BackKey();
        TopBar = MergeLegion.Game.Content.TopBar.Build();
        GameOver = GameOverScreen.Build();
        Rating = RatingScreen.Build(GameOver, TopBar, Review, "https://store.example/merge-legion");
        Catalogue.Build();
        Chest = ChestScreen.Build();
        var match = new GameObject("GameManager");
        match.SetActive(false);
        Match = match.AddComponent<GameManager>();
        Match.gameOverCanvas = GameOver;
        Match.ratingCanvas = Rating;
        Match.chestCanvas = Chest;
        match.SetActive(true);
    }

    /// <summary>A review service whose request fails, as on the desktop, and that records the pages it was asked to open.</summary>
    public sealed class FakeReview : IReviewService
    {
        public List<string> Opened { get; } = new();

        public ReviewErrorCode RequestError { get; set; } = ReviewErrorCode.StoreNotFound;

        public ReviewRequest RequestReviewFlow()
        {
            var request = new ReviewRequest();
            if (RequestError == ReviewErrorCode.NoError) request.Complete(new ReviewInfo("flow"));
            else request.Fail(RequestError);
            return request;
        }

        public ReviewLaunch LaunchReviewFlow(ReviewInfo info)
        {
            var launch = new ReviewLaunch();
            launch.Complete(true);
            return launch;
        }

        public void OpenStorePage(string address) => Opened.Add(address);
    }
}
