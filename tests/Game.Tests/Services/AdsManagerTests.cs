/*
 * Pins down the façade's ordinary course: pacing between interstitials, the exact order of
 * reported events, and what becomes of callbacks, music and time scale when an advertisement is
 * watched, skipped or unavailable. Each test builds an AdsTestGame, makes a request and then calls
 * game.Data.Step(), which lets the local network end the advertisement. Assertions before the step
 * therefore see it on screen, and those after it see the outcome. Scripted outcomes have to be
 * queued before the request that uses them.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

public class AdsManagerTests
{
    /// <summary>
    /// Builds the parameter part of an impression event, and callers put the event name in front.
    /// Impression("rewarded", "Rewarded") yields ad_unit_name=house_rewarded and
    /// placement=HouseRewarded. The two amounts appear as "double" because EventLines prints
    /// numbers by type only.
    /// </summary>
    private static string Impression(string format, string unit) =>
        $"{{ad_source=house_ads, ad_unit_name=house_{format}, ad_format={format}, placement=House{unit}, value:double, currency=USD, country=, lifetime_revenue:double}}";

    /// <summary>
    /// The comparison is strict: with a limit of 15, a gap of 15.0 seconds is still refused and
    /// 15.1 passes.
    /// </summary>
    [Theory]
    [InlineData(15f, 14.9, false)]
    [InlineData(15f, 15.0, false)]
    [InlineData(15f, 15.1, true)]
    [InlineData(30f, 29.9, false)]
    [InlineData(30f, 30.5, true)]
    public void InterstitialsArePacedStrictlyAboveTheLimit(float limit, double secondsLater, bool passes)
    {
        using var game = new AdsTestGame();
        RemoteConfigController.instance.TimeBetweenShowIntersAd = limit;
        // No advertisement has ended yet, so the first request must not be held back.
        Assert.True(game.Ads.IsDurationBetweenAdsPassed());

        game.Ads.lastAdTime = game.Data.ClockNow.Now;
        game.Data.ClockNow.Advance(secondsLater);

        Assert.Equal(passes, game.Ads.IsDurationBetweenAdsPassed());
        var completed = 0;
        game.Ads.ShowInterstial(() => completed++, "GameWin2", 2);
        Assert.Equal(passes, game.Network.Current != null);
        // A request refused by pacing runs its callback at once, so the caller can carry on. One
        // that passes still has 0 here, because no step has ended the advertisement.
        Assert.Equal(passes ? 0 : 1, completed);
    }

    [Fact]
    public void AWatchedRewardedRequestReportsItsWholeFunnelAndGrantsOnce()
    {
        using var game = new AdsTestGame();
        var music = game.PlayMusic();
        var granted = 0;
        var before = 0;
        // Starts from a value other than 1 so that the reset to 1 during the advertisement can be
        // seen.
        Time.timeScale = 2f;

        game.Ads.ShowReward(() => granted++, "FreeTank", 3, () => before++);
        Assert.True(game.Ads.isShowAds);
        Assert.False(music.isPlaying);
        Assert.Equal(1f, Time.timeScale);
        // The fourth argument runs as the advertisement opens, while the reward waits for its end.
        Assert.Equal((1, 0), (before, granted));
        game.Data.Step();

        Assert.Equal(1, granted);
        Assert.True(music.isPlaying);
        Assert.False(game.Ads.isShowAds);
        // Rewarded advertisements restart the same pacing clock that holds back interstitials.
        Assert.Equal(game.Data.ClockNow.Now, game.Ads.lastAdTime);
        // The list is compared in order and in full, so an extra, missing or moved event fails the
        // test. Analytics and attribution are separate files, so the order between the two is not
        // covered.
        Assert.Equal(
            new[]
            {
                "af_rewarded_ad_eligible{Event=FreeTank}",
                "show_reward_success{timeStamp:long, network=LocalAds}",
                "af_rewarded_api_called{Event=FreeTank}",
                "af_rewarded_ad_displayed{Event=FreeTank}",
                "ad_impression" + Impression("rewarded", "Rewarded"),
                "paid_ad_impression" + Impression("rewarded", "Rewarded"),
                "show_reward_complete{timeStamp:long, network=HouseAds, placement=HouseRewarded}",
            },
            game.Analytics);
        // Each stage reaches attribution twice, once by event name and once by level. The order
        // within a pair is part of the check: the level comes first for api_called and second for
        // the other stages.
        Assert.Equal(
            new[]
            {
                "af_rewarded_ad_eligible{Event=FreeTank}",
                "af_rewarded_ad_eligible{level=3}",
                "af_rewarded_api_called{level=3}",
                "af_rewarded_api_called{Event=FreeTank}",
                "af_rewarded_ad_displayed{Event=FreeTank}",
                "af_rewarded_ad_displayed{level=3}",
            },
            game.Attribution);
    }

    [Fact]
    public void AnInterstitialRequestReportsItsWholeFunnel()
    {
        using var game = new AdsTestGame();
        var music = game.PlayMusic();
        var completed = 0;

        game.Ads.ShowInterstial(() => completed++, "GameWin5", 5);
        Assert.Equal(0, completed);
        Assert.False(music.isPlaying);
        game.Data.Step();

        Assert.Equal(1, completed);
        Assert.True(music.isPlaying);
        Assert.Equal(
            new[]
            {
                "af_inters_ad_eligible{EventName=GameWin5, Level=5}",
                "af_inters_api_called{EventName=GameWin5, Level=5}",
                "show_inter_success{timeStamp:long, network=LocalAds}",
                "af_inters_ad_displayed{EventName=GameWin5, Level=5}",
                "ad_impression" + Impression("interstitial", "Interstitial"),
                "paid_ad_impression" + Impression("interstitial", "Interstitial"),
                "show_inter_complete{timeStamp:long, network=HouseAds, placement=HouseInterstitial}",
            },
            game.Analytics);
        // The last level event is af_inters_displayed, without the "ad" its neighbours carry, and
        // the comparison depends on that exact spelling.
        Assert.Equal(
            new[]
            {
                "af_inters_ad_eligible{EventName=GameWin5, Level=5}",
                "af_inters_ad_eligible{level=5}",
                "af_inters_api_called{EventName=GameWin5, Level=5}",
                "af_inters_api_called{level=5}",
                "af_inters_ad_displayed{EventName=GameWin5, Level=5}",
                "af_inters_displayed{level=5}",
            },
            game.Attribution);
    }

    [Fact]
    public void ARewardIsGrantedOnceWhenTheNetworkReportsTheEndTwice()
    {
        using var game = new AdsTestGame();
        game.Fate.Outcomes.Enqueue(AdOutcome.WatchedTwice);
        var granted = 0;

        game.Ads.ShowReward(() => granted++, "CoinOffer", 4);
        game.Data.Step();

        Assert.Equal(1, granted);
        // Both end reports are logged as complete, yet the reward and the level event for
        // attribution happen once.
        Assert.Equal(2, game.Analytics.Count(e => e.StartsWith("show_reward_complete")));
        Assert.Single(game.Attribution, "af_rewarded_ad_displayed{level=4}");
    }

    [Fact]
    public void ASkippedRewardGrantsNothingAndRestartsThePacingClock()
    {
        using var game = new AdsTestGame();
        game.Fate.Outcomes.Enqueue(AdOutcome.Skipped);
        var granted = 0;

        game.Ads.ShowReward(() => granted++, "ClaimWin", 6);
        game.Data.Step();
        // Ten seconds is below the 15-second limit set by AdsTestGame, so the interstitial is
        // refused and its callback runs at once. Had the skip left lastAdTime at its initial
        // value, the interstitial would have opened instead.
        game.Data.ClockNow.Advance(10);
        var completed = 0;
        game.Ads.ShowInterstial(() => completed++, "GameWin6", 6);

        Assert.Equal(0, granted);
        Assert.Equal(1, completed);
        Assert.Null(game.Network.Current);
        Assert.False(game.Ads.isShowAds);
        Assert.Contains("show_reward_skipped{timeStamp:long, network=HouseAds, placement=HouseRewarded}", game.Analytics);
        Assert.DoesNotContain("af_rewarded_ad_displayed{level=6}", game.Attribution);
    }

    [Fact]
    public void NoFilledRewardPostsTheNoticeAndRunsNoCallback()
    {
        using var game = new AdsTestGame(noFill: AdFormat.Rewarded);
        var notices = 0;
        EventDispatcher.Instance.RegisterListener(EventID.AdNoti, (_, _) => notices++);
        using var log = new LogCapture();
        var calls = 0;

        // Both callbacks raise the same counter, so a final 0 proves that neither the reward nor
        // the opening callback ran.
        game.Ads.ShowReward(() => calls++, "FreeRange", 1, () => calls++);
        game.Data.Step();

        Assert.Equal(1, notices);
        Assert.Equal(0, calls);
        Assert.False(game.Ads.isShowAds);
        Assert.Contains((LogLevel.Error, "isRewardAvailable: False"), log.Lines);
        // The funnel stops after "eligible": without a filled advertisement, no api_called event
        // may be sent.
        Assert.Equal(new[] { "af_rewarded_ad_eligible{Event=FreeRange}", "show_reward_fail{timeStamp:long, timeStart:double}" }, game.Analytics);
    }
}
