/*
 * Drives the local advertisement network through loading, showing and closing, using a manual
 * clock in place of real waiting. The usual path is a Tick, a clock advance past the load delay, a
 * Show call, and further Ticks that move the show along. Events are collected into lists or
 * counters, so their order and number can be compared exactly. Endings come from elapsed show time
 * and CloseCurrent, or from a ScriptedFate when one is passed in.
 */
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

public class LocalAdNetworkTests
{
    /// <summary>
    /// Fill rates of 0 and 1 take chance out of the tests: the interstitial does not fill, the
    /// others do. Tests advance the clock by amounts chosen around these delays, so changing a
    /// number here means changing them as well.
    /// </summary>
    private static readonly GameSettings Settings = new()
    {
        Rewarded = new AdFormatSettings(LoadDelaySeconds: 3, FillRate: 1, ShowSeconds: 5),
        Interstitial = new AdFormatSettings(LoadDelaySeconds: 2, FillRate: 0, ShowSeconds: 3),
        Banner = new AdFormatSettings(LoadDelaySeconds: 1, FillRate: 1, ShowSeconds: 0),
        AppOpen = new AdFormatSettings(LoadDelaySeconds: 2, FillRate: 1, ShowSeconds: 4),
    };

    [Fact]
    public void LoadsTakeTheirDelayAndFillAtTheFillRate()
    {
        using var data = new ServiceTestData();
        var network = new LocalAdNetwork(Settings);
        Assert.False(network.IsRewardedReady());

        network.Tick();
        // 2.9 s falls just short of the 3 s delay and the next 0.2 s passes it. Readiness follows
        // the clock here without another Tick.
        data.ClockNow.Advance(2.9);
        Assert.False(network.IsRewardedReady());
        data.ClockNow.Advance(0.2);
        Assert.True(network.IsRewardedReady());

        data.ClockNow.Advance(60);
        Assert.False(network.IsInterstitialReady());
    }

    [Fact]
    public void ARewardedCardClosedBeforeItsEndIsASkipAndOneWatchedToTheEndEarnsTheReward()
    {
        using var data = new ServiceTestData();
        var network = new LocalAdNetwork(Settings);
        var calls = new List<string>();
        network.OnRewardedDisplayedEvent += () => calls.Add("displayed");
        network.OnRewardedCompletedEvent += (n, p) => calls.Add($"completed {n} {p}");
        network.OnRewardedSkippedEvent += (n, p) => calls.Add($"skipped {n} {p}");
        network.OnAdRevenuePaidEvent += (unit, info) => calls.Add($"paid {unit} {info.Placement} {info.Revenue > 0}");
        network.Tick();
        data.ClockNow.Advance(3);

        Assert.True(network.ShowRewarded());
        network.Tick();
        // One tenth of a second before the 5 s end, closing still counts as a skip.
        data.ClockNow.Advance(4.9);
        network.Tick();
        network.CloseCurrent();
        Assert.Null(network.Current);
        Assert.False(network.IsRewardedReady());

        // Closing leaves nothing ready, and the next advertisement takes the full 3 s load delay
        // again.
        data.ClockNow.Advance(3);
        Assert.True(network.ShowRewarded());
        network.Tick();
        data.ClockNow.Advance(5);
        // At exactly 5 s this Tick ends the show as completed, with no call to CloseCurrent.
        network.Tick();

        // Revenue is reported at display and before the ending, so a skipped advertisement pays
        // just as a completed one does.
        Assert.Equal(
            new[]
            {
                "displayed", "paid HouseRewarded Rewarded True", "skipped HouseAds HouseRewarded",
                "displayed", "paid HouseRewarded Rewarded True", "completed HouseAds HouseRewarded",
            },
            calls);
    }

    [Fact]
    public void OnlyOneAdvertisementIsOnScreenAtATime()
    {
        using var data = new ServiceTestData();
        var network = new LocalAdNetwork(new GameSettings { Interstitial = Settings.Interstitial with { FillRate = 1 } });
        network.Tick();
        data.ClockNow.Advance(3);
        Assert.True(network.ShowInterstitial());

        // While the interstitial is up, a rewarded one is reported as not ready and a request to
        // show it is refused, leaving the current one in place.
        Assert.False(network.IsRewardedReady());
        Assert.False(network.ShowRewarded());
        Assert.Equal(AdFormat.Interstitial, network.Current!.Format);
    }

    [Fact]
    public void TheFateDecidesFillsAndEndings()
    {
        using var data = new ServiceTestData();
        var fate = new ScriptedFate();
        // The queue is not kept per format: the single false goes to whichever load asks first,
        // and this test relies on that being the rewarded one. Later requests find the queue empty
        // and fill.
        fate.Fills.Enqueue(false);
        fate.Outcomes.Enqueue(AdOutcome.WatchedTwice);
        var network = new LocalAdNetwork(Settings, fate);
        var completed = 0;
        network.OnRewardedCompletedEvent += (_, _) => completed++;
        network.Tick();
        data.ClockNow.Advance(3);

        Assert.False(network.IsRewardedReady());
        // The refused load is tried again by itself and takes another 3 s.
        data.ClockNow.Advance(3);
        Assert.True(network.IsRewardedReady());
        network.ShowRewarded();
        // The scripted outcome ends the show on this Tick although the clock has not moved.
        // WatchedTwice raises the completed event twice for one decision.
        network.Tick();

        Assert.Equal(2, completed);
        Assert.Equal(new[] { AdFormat.Rewarded }, fate.Decided);
    }

    [Fact]
    public void TheBannerAppearsOnceLoadedAndReportsClicksOnlyWhileVisible()
    {
        using var data = new ServiceTestData();
        var network = new LocalAdNetwork(Settings);
        var clicks = 0;
        var paid = new List<string>();
        network.OnBannerClickedEvent += () => clicks++;
        network.OnAdRevenuePaidEvent += (unit, _) => paid.Add(unit);
        network.Tick();

        network.ShowBanner(BannerPositionManager.BOTTOM);
        // The banner has been requested but its 1 s load is not over, so this click is not
        // counted. Of the three clicks, just the one between loading and hiding is.
        network.ClickBanner();
        data.ClockNow.Advance(1);
        network.Tick();
        network.ClickBanner();
        network.HideBanner();
        network.ClickBanner();

        Assert.Equal(1, clicks);
        Assert.Equal(new[] { Settings.BannerAdUnitId }, paid);
        Assert.False(network.IsBannerVisible);
    }

    [Fact]
    public void AnAppOpenAdvertisementLoadsPresentsAndIsDismissed()
    {
        using var data = new ServiceTestData();
        var network = new LocalAdNetwork(Settings);
        LocalAppOpenAd? ad = null;
        var calls = new List<string>();
        network.LoadAppOpenAd("open-unit", (loaded, error) => ad = loaded);
        data.ClockNow.Advance(2);
        // The load callback arrives from Tick once the 2 s delay has passed. Handlers can be
        // attached only after that, as there is no advertisement object before.
        network.Tick();
        Assert.NotNull(ad);
        ad.OnAdDidPresentFullScreenContent += () => calls.Add("presented");
        ad.OnAdDidRecordImpression += () => calls.Add("impression");
        ad.OnPaidEvent += (value, currency) => calls.Add($"paid {value > 0} {currency}");
        ad.OnAdDidDismissFullScreenContent += () => calls.Add("dismissed");
        ad.OnAdFailedToPresentFullScreenContent += message => calls.Add("failed");

        ad.Show();
        network.Tick();
        network.CloseCurrent();
        // A dismissed advertisement cannot be shown again: the second Show raises the failure
        // event instead of a new presentation.
        ad.Show();

        Assert.Equal(new[] { "presented", "impression", "paid True USD", "dismissed", "failed" }, calls);
    }
}
