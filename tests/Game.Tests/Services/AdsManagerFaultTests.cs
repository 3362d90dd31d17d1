/*
 * Puts the advertising façade through an end reported twice, a service that shows nothing and an
 * application resume, checking callbacks, music and the on-screen flag. Each test sets up its
 * fault before the request, and game.Data.Step() lets the network report the end.
 */
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

/// <summary>What the façade does where a network or a service misbehaves.</summary>
public class AdsManagerFaultTests
{
    [Fact]
    public void AnInterstitialReportedClosedTwiceCompletesOnce()
    {
        using var game = new AdsTestGame();
        game.Fate.Outcomes.Enqueue(AdOutcome.WatchedTwice);
        var completed = 0;

        game.Ads.ShowInterstial(() => completed++, "GameWin3", 3);
        game.Data.Step();

        Assert.Equal(1, completed);
        Assert.Single(game.Attribution, "af_inters_displayed{level=3}");
    }

    [Fact]
    public void AServiceWithNothingToShowAfterAllLeavesNoAdvertisementOnScreen()
    {
        using var game = new AdsTestGame();
        var music = game.PlayMusic();
        game.Ads.adService = new VanishingAdService();
        var completed = 0;
        var granted = 0;

        game.Ads.ShowInterstial(() => completed++, "GameWin3", 3);
        // Checked without a step, because a failed request has to clear the flag and resume the
        // music before it returns.
        Assert.False(game.Ads.isShowAds);
        Assert.True(music.isPlaying);
        game.Ads.ShowReward(() => granted++, "FreeTank", 3);

        Assert.False(game.Ads.isShowAds);
        Assert.True(music.isPlaying);
        Assert.Equal(1, completed);
        Assert.Equal(0, granted);
        // Failed requests leave the pacing clock untouched, so they do not hold back the next
        // interstitial.
        Assert.Equal(DateTime.MinValue, game.Ads.lastAdTime);
    }

    [Fact]
    public void ResumingTheApplicationWithoutAnAdvertisementOnlyLogs()
    {
        using var game = new AdsTestGame();
        using var log = new LogCapture();

        game.Data.Loop.SetApplicationPaused(false);
        // Exactly one of the two resumes may log, so the flag has to make the difference.
        game.Ads.isShowAds = true;
        game.Data.Loop.SetApplicationPaused(false);

        Assert.Single(log.Messages, "Calling show open ads........");
        Assert.Null(game.Network.Current);
    }
}
