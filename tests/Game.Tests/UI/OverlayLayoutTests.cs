/*
 * Measures overlay widgets in screen space, to check that they stay clear of the ad banner in
 * every window shape WindowRects supplies, and that the earned amount and its coin stay centred as
 * a pair. Open brings up one overlay through OutcomeScreens and returns the components to measure;
 * these same components are then measured again in each shape.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.UI;

public class OverlayLayoutTests
{
    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("chest")]
    [InlineData("offer")]
    [InlineData("settings")]
    public void What_an_overlay_asks_the_player_to_press_or_read_clears_the_banner_at_every_window_shape(string overlay)
    {
        using var screens = new OutcomeScreens();
        PlayerData.Stage = 3;
        PlayerData.AddLooseLevelAmount(3, 1);
        // The stage data is set first, so the rebuilt scene starts with it; widgets are fetched
        // only afterwards, because a build replaces them.
        screens.Reload();
        var parts = Open(screens, overlay);
        screens.Step();
        var banner = screens.Ads.Ads.adScreen!.banner!;
        // Without a visible banner the overlap checks below would prove nothing; the same goes for
        // each part, which is checked for being shown.
        Assert.True(banner.gameObject.activeInHierarchy);

        WindowRects.AtEveryShape(shape =>
        {
            foreach (var part in parts)
            {
                Assert.True(part.gameObject.activeInHierarchy, $"{part.name} is not shown");
                Assert.False(WindowRects.Overlap(WindowRects.OnScreen(part), WindowRects.OnScreen(banner)), $"{part.name} meets the banner in a {shape} window");
            }
        });
    }

    [Theory]
    [InlineData(13)]
    [InlineData(1_250_000)]
    public void The_earned_amount_and_its_coin_sit_centred_together_whatever_the_number(long earned)
    {
        using var screens = new OutcomeScreens();
        screens.ShowGameOver(false);
        var amount = screens.GameOver.rewardCoinTxt!;
        // The text is replaced after the screen has set its own, and the next frame lays the row
        // out around the new width.
        amount.text = MergeLegion.Game.Economy.MyUtil.FormatNumber(earned);
        screens.Step();
        var row = amount.transform.parent!;
        var coin = row.Find("Coin")!.gameObject.GetComponent<Image>()!;

        // The middle of the pair lies halfway between the coin's left edge and the amount's right
        // edge: edges at 100 and 300 give 200, which must match the row's centre within 1.
        var group = (WindowRects.OnScreen(coin).X + WindowRects.OnScreen(amount).XMax) / 2f;
        Assert.Equal(WindowRects.OnScreen((RectTransform)row).Center.X, group, 1f);
        Assert.Equal(amount.preferredWidth, amount.Rect().rect.Width, 1f);
    }

    /// <summary>
    /// Returns only what must be read or pressed, not the whole panel, so a backdrop may still lie
    /// behind the banner.
    /// </summary>
    private static List<Component> Open(OutcomeScreens screens, string overlay)
    {
        switch (overlay)
        {
            case "win":
            case "lose":
                screens.ShowGameOver(overlay == "win");
                var gameOver = screens.GameOver;
                return [gameOver.claimBtn!, gameOver.noThanksBtn!, gameOver.rewardCoinXxxTxt!];
            case "chest":
                screens.ShowChest(0, new GameReward(RewardType.Coin, "500"));
                // The reveal needs time to play before the continue text and the coin text are
                // shown.
                screens.StepSeconds(8f);
                return [screens.Chest.continueTxt!.gameObject.GetComponent<Text>()!, screens.Chest.coinTxt!];
            case "offer":
                // Opened by a click on the top bar, so the button itself has to work for the panel
                // to show.
                screens.Click(screens.TopBar.x10Btn!);
                var offer = screens.TopBar.offerPanel!;
                return [offer.button!, offer.noThanksBtn!, offer.coinTxt!];
            default:
                screens.Click(screens.TopBar.settingBtn!);
                var settings = screens.TopBar.settingCanvas!;
                return [settings.vibBtn!, settings.soundBtn!, settings.musicBtn!, settings.closeBtn!];
        }
    }
}
