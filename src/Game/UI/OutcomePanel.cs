using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.UI;

/// <summary>
/// A plain end-of-match panel, standing in for the game-over screen with its reward spin: it names the
/// result, and its Continue button moves a won stage on and reloads the scene for the next attempt.
/// </summary>
public sealed class OutcomePanel : Component, IOutcomeScreen
{
    public const string WinTitle = "Victory!";
    public const string LoseTitle = "Defeat";

    public Text? titleTxt;

    public Button? continueBtn;

    /// <summary>The result shown; a win advances the stage on Continue.</summary>
    public bool win;

    private bool subscribed;

    public void Show(bool win)
    {
        this.win = win;
        if (titleTxt != null) titleTxt.text = win ? WinTitle : LoseTitle;
        if (subscribed || continueBtn == null) return;
        subscribed = true;
        continueBtn.onClick.AddListener(Continue);
    }

    public void Continue()
    {
        if (win) PlayerData.Stage += 1;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }
}
