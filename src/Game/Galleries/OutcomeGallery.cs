/*
 * Builds its screens once and then opens the one an environment variable names. The top bar, end
 * screen, chest, rating and controls are made before the choice, and the rating screen takes the
 * end screen and the bar as arguments, so those two must come first. Some branches of the switch
 * activate a screen's object and may then call its show method; others call a method of the bar or
 * the controls.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The screens around the battle over a plain sky with the top bar: MERGE_LEGION_SCREEN picks one
/// ("win", "lose", "offer", "settings", "rating", "levels", "controls", "chest" (a troop, then coins) or "coins";
/// default "win"), with the focus on the screen's first choice under MERGE_LEGION_DEVICE.
/// </summary>
public sealed class OutcomeGallery : IGallery
{
    public const string ScreenVariable = "MERGE_LEGION_SCREEN";

    public string Name => "outcome";

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#7EC8F0");
        UiFactory.EventSystem();
        var sky = UiFactory.Image("Sky", UiFactory.ScreenCanvas("Sky").transform, Color.Hex("#7EC8F0"));
        sky.bottomColor = Color.Hex("#7CC36B");

        Catalogue.Build();
        var bar = TopBar.Build();
        var gameOver = GameOverScreen.Build();
        var chest = ChestScreen.Build();
        var rating = RatingScreen.Build(gameOver, bar, new DesktopReviewService(new SystemUrlOpener()), GameSettings.BuiltIn.StoreAddress);
        var controls = ControlsScreen.Build();
        // A chosen device is counted as used 0.3 seconds later, when the switch below has already
        // opened its screen; with none chosen, nothing is scheduled.
        GalleryDevice.Use();
        // Names are matched exactly: an unset variable becomes "win", and a misspelt or
        // differently cased one such as "Lose" reaches the default branch and shows the win too.
        switch (Environment.GetEnvironmentVariable(ScreenVariable) ?? "win")
        {
            case "offer":
                bar.offerPanel!.gameObject.SetActive(true);
                bar.offerPanel.Show();
                break;
            case "settings":
                bar.settingCanvas!.gameObject.SetActive(true);
                break;
            case "rating":
                rating.gameObject.SetActive(true);
                break;
            case "levels":
                bar.OpenSelectLevelPanel();
                break;
            case "controls":
                controls.ToggleHelp();
                break;
            case "chest":
                OpenChest(chest, new GameReward(RewardType.CharTank, "5"), new GameReward(RewardType.Coin, "800"));
                break;
            case "coins":
                OpenChest(chest, new GameReward(RewardType.Coin, "200000"));
                break;
            case "lose":
                gameOver.gameObject.SetActive(true);
                gameOver.Show(false);
                break;
            default:
                gameOver.gameObject.SetActive(true);
                gameOver.Show(true);
                break;
        }
    }

    /// <summary>
    /// Activates the chest's object before handing it the rewards, which keep the order they were
    /// passed in.
    /// </summary>
    private static void OpenChest(ChestCanvas chest, params GameReward[] rewards)
    {
        chest.gameObject.SetActive(true);
        chest.ShowChest([.. rewards], 0);
    }
}
