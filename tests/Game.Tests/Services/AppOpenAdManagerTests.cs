/*
 * Follows an app-open advertisement through loading, expiry, display, dismissal and a failed load.
 * AdsTestGame clears the remote ad unit and gives this format a two-second load, so the tests set
 * OpenAdId before LoadAd, then advance the clock and step for the result to arrive.
 */
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

public class AppOpenAdManagerTests
{
    [Fact]
    public void WithoutARemoteAdUnitNothingLoads()
    {
        using var game = new AdsTestGame();
        var manager = new AppOpenAdManager(game.Network);

        manager.LoadAd();
        // Ten seconds far exceeds the two-second load, so a missing advertisement here means none
        // was requested, not that it is late.
        game.Data.ClockNow.Advance(10);
        game.Data.Step();

        Assert.False(manager.IsAdAvailable);
    }

    [Fact]
    public void ALoadedAdvertisementGoesStaleAfterFourHours()
    {
        using var game = new AdsTestGame();
        RemoteConfigController.instance.OpenAdId = "open-unit";
        var manager = new AppOpenAdManager(game.Network);
        using var log = new LogCapture();

        manager.LoadAd();
        game.Data.Step();
        // A step alone is not enough, as the clock has not yet covered the two-second load.
        Assert.False(manager.IsAdAvailable);
        game.Data.ClockNow.Advance(2);
        game.Data.Step();

        Assert.Contains("Load Open ads success............", log.Messages);
        Assert.True(manager.IsAdAvailable);
        // At 3:59:59 after loading the advertisement is still good, and one second later, at
        // exactly four hours, it is stale. No step runs in between, so the age is judged whenever
        // the property is read.
        game.Data.ClockNow.Advance(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1));
        Assert.True(manager.IsAdAvailable);
        game.Data.ClockNow.Advance(1);
        Assert.False(manager.IsAdAvailable);
    }

    [Fact]
    public void AShownAdvertisementIsReportedAndLoadsAgainWhenDismissed()
    {
        using var game = new AdsTestGame();
        // Without a scripted fate the advertisement stays open until CloseCurrent ends it below.
        game.Network.Fate = null;
        RemoteConfigController.instance.OpenAdId = "open-unit";
        var manager = new AppOpenAdManager(game.Network);
        manager.LoadAd();
        game.Data.ClockNow.Advance(2);
        game.Data.Step();
        using var log = new LogCapture();

        manager.ShowAdIfAvailable();
        game.Data.Step();
        // Asking again while one is on screen must add nothing, which the single OpenAd event and
        // single "Displayed" line confirm.
        manager.ShowAdIfAvailable();
        game.Network.CloseCurrent();

        var device = DeviceServices.UniqueIdentifier;
        Assert.Equal(
            new[]
            {
                $"OpenAd{{UniqueIdentifier={device}}}",
                $"Open_Ads_Impression{{deviceUniqueIdentifier={device}, timeStamp:long}}",
                $"Open_Ads_Paid{{deviceUniqueIdentifier={device}, timeStamp:long, value:long, currency=USD}}",
            },
            game.Analytics);
        Assert.Equal(new[] { $"OpenAd{{UniqueIdentifier={device}}}" }, game.Attribution);
        Assert.Equal(
            new[] { "Displayed app open ad", "Recorded ad impression", "Closed app open ad" },
            log.Messages.Where(m => m.Contains("app open ad") || m.Contains("Recorded")));
        Assert.Contains(log.Messages, m => m.StartsWith("Received paid event. (currency: USD, value: "));
        // The shown advertisement is used up, and its replacement needs another two seconds
        // although the test never calls LoadAd again.
        Assert.False(manager.IsAdAvailable);
        game.Data.ClockNow.Advance(2);
        game.Data.Step();
        Assert.True(manager.IsAdAvailable);
    }

    [Fact]
    public void AFailedLoadIsLoggedWithItsReason()
    {
        using var game = new AdsTestGame(noFill: AdFormat.AppOpen);
        RemoteConfigController.instance.OpenAdId = "open-unit";
        var manager = new AppOpenAdManager(game.Network);
        using var log = new LogCapture();

        manager.LoadAd();
        game.Data.ClockNow.Advance(2);
        game.Data.Step();

        Assert.Contains("Failed to load the ad. (reason: No fill.)", log.Warnings);
        Assert.False(manager.IsAdAvailable);
    }
}
