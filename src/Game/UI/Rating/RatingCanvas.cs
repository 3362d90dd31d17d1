using System.Collections;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.UI;

/// <summary>
/// The rating prompt, offered once after a win on the stage the remote configuration names. Five
/// stars start the platform's review flow (the store page when there is none); four stars only close
/// the prompt. Either answer leads on to the game-over screen.
/// </summary>
public sealed class RatingCanvas : Component, IOutcomeScreen
{
    public Button? star5;
    public Button? star4;
    public GameOverCanvas? gameOverCanvas;

    /// <summary>The outcome of the battle before the prompt, handed on to the game-over screen.</summary>
    public bool gameWin;

    public IReviewService? reviewService;

    /// <summary>The store page opened when the review flow fails.</summary>
    public string storeAddress = string.Empty;

    /// <summary>
    /// A component of the scene that stays active after the prompt closes: the review routine runs on
    /// it, since a routine of the prompt itself would stop the moment the prompt is hidden.
    /// </summary>
    public Component? routineHost;

    protected override void Awake()
    {
        star5?.onClick.AddListener(() =>
        {
            FireBaseManager.instance?.LogRate("5Star");
            Submit();
            Hide();
        });
        star4?.onClick.AddListener(() =>
        {
            FireBaseManager.instance?.LogRate("4Star");
            Hide();
        });
    }

    public void Show(bool _gameWin) => gameWin = _gameWin;

    /// <summary>Closes the prompt and shows the game-over screen with the kept outcome.</summary>
    public void Hide()
    {
        gameObject.SetActive(false);
        if (gameOverCanvas == null) return;
        gameOverCanvas.gameObject.SetActive(true);
        gameOverCanvas.Show(gameWin);
    }

    /// <summary>Starts the review flow; the store page opens when it fails.</summary>
    public void Submit()
    {
        var host = routineHost is { isActiveAndEnabled: true } ? routineHost : this;
        host.StartCoroutine(RequestReview(done =>
        {
            if (!done) reviewService?.OpenStorePage(storeAddress);
        }));
    }

    public IEnumerator RequestReview(Action<bool> onDone)
    {
        yield return null;
        if (reviewService == null)
        {
            onDone(false);
            yield break;
        }

        var request = reviewService.RequestReviewFlow();
        yield return new WaitUntil(() => request.isDone);
        if (request.Error != ReviewErrorCode.NoError || request.Result == null)
        {
            Log.Error("Handle error when loading review prompt");
            onDone(false);
            yield break;
        }

        var launch = reviewService.LaunchReviewFlow(request.Result);
        yield return new WaitUntil(() => launch.isDone);
        onDone(launch.IsSuccessful);
        Log.Info("LaunchReviewFlow: " + launch.IsSuccessful + " " + launch.isDone + " " + request.Error);
    }
}
