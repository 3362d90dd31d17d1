/*
 * Checks the on-screen side of the local advertisements: the banner strip and the full-screen card
 * with its countdown. AdsTestGame supplies the ads manager, network and clock. A test acts through
 * the manager or a button's onClick, then steps a frame so that the screen catches up with the
 * network's state.
 */
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

public class LocalAdScreenTests
{
    [Fact]
    public void TheBannerStripShowsOnceTheNetworkHasStartedAndReportsClicks()
    {
        using var game = new AdsTestGame();
        var screen = game.Ads.adScreen!;

        Assert.True(game.Network.IsBannerVisible);
        Assert.True(screen.banner!.gameObject.activeSelf);
        Assert.Equal(320 * LocalAdScreenBuilder.PixelsPerDp, screen.banner.sizeDelta.X);
        Assert.False(screen.card!.activeSelf);

        screen.bannerBtn!.onClick.Invoke();
        // One click reaches both services, but the device identifier goes to analytics alone.
        Assert.Equal(new[] { $"ClickBanner{{UniqueIdentifier={DeviceServices.UniqueIdentifier}}}" }, game.Analytics);
        Assert.Equal(new[] { "ClickBanner{}" }, game.Attribution);
        game.Ads.HideBanner();
        game.Data.Step();
        Assert.False(screen.banner.gameObject.activeSelf);
    }

    [Fact]
    public void TheRewardedCardCountsDownAndClosingItEarlyIsASkip()
    {
        using var game = new AdsTestGame();
        // Without a fate, the show runs its 5 s by the clock and can be closed early.
        game.Network.Fate = null;
        var screen = game.Ads.adScreen!;
        var granted = 0;

        game.Ads.ShowReward(() => granted++, "FreeTank", 2);
        game.Data.Step();
        Assert.True(screen.card!.activeSelf);
        Assert.Equal("5", screen.countdown!.text);
        Assert.Equal("Watch to the end for your reward", screen.caption!.text);
        Assert.NotEqual("", screen.slogan!.text);
        // Halfway through, the 2.5 s left are displayed as 3 and the ring stands at one half.
        game.Data.ClockNow.Advance(2.5);
        game.Data.Step();
        Assert.Equal("3", screen.countdown.text);
        Assert.Equal(0.5f, screen.ring!.fillAmount, 3);

        screen.closeBtn!.onClick.Invoke();
        game.Data.Step();

        Assert.False(screen.card.activeSelf);
        Assert.Equal(0, granted);
    }

    [Fact]
    public void ARewardedCardWatchedToTheEndClosesItselfAndGrants()
    {
        using var game = new AdsTestGame();
        game.Network.Fate = null;
        var granted = 0;

        game.Ads.ShowReward(() => granted++, "FreeTank", 2);
        game.Data.Step();
        game.Data.ClockNow.Advance(5);
        // No button is pressed; the frame after the full 5 s closes the card and grants once.
        game.Data.Step();

        Assert.False(game.Ads.adScreen!.card!.activeSelf);
        Assert.Equal(1, granted);
    }
}
