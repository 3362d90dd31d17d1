/*
 * Checks that GameRun.Reset returns run-wide static state to its starting values. One test dirties
 * settings, singletons and a stored preference and compares them after the reset; the other loads
 * a scene and expects its routers to be gone. xUnit builds a new instance for each test, so each
 * begins on a fresh in-memory preference store, and Dispose resets the run again even after a
 * failed assertion.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests;

public sealed class GameRunTests : IDisposable
{
    public GameRunTests() => Prefs.Use(new MemoryPrefsBackend());

    public void Dispose() => GameRun.Reset();

    [Fact]
    public void A_fresh_run_forgets_what_the_last_one_left_in_the_run_wide_holders()
    {
        Config.ViewOfferAmount[4] = 2;
        Config.winConitnue = 3;
        Config.showRects = false;
        RemoteConfigController.instance.LevelShowRate = 9f;
        ScreenUtils.currentOrientation = ScreenUtils.ScreenOrientation.Landscape;
        // The old instances are held so that NotSame can show new objects took their place.
        var board = PlayerSlotData.instance;
        var network = LocalAdNetwork.Instance;
        var openAd = AppOpenAdManager.Instance;
        // Reading comes before the raw write to the store, so a list kept from this read would
        // lack the 3.
        _ = PlayerData.ReceivedRewardStart;
        Prefs.SetString("PlayerData_ReceivedRewardStart", "3");
        Application.Quit();

        GameRun.Reset();

        Assert.Empty(Config.ViewOfferAmount);
        Assert.Equal((0, true), (Config.winConitnue, Config.showRects));
        Assert.Equal(5f, RemoteConfigController.instance.LevelShowRate);
        Assert.Equal(ScreenUtils.ScreenOrientation.Portrait, ScreenUtils.currentOrientation);
        Assert.NotSame(board, PlayerSlotData.instance);
        Assert.NotSame(network, LocalAdNetwork.Instance);
        Assert.NotSame(openAd, AppOpenAdManager.Instance);
        // Reset leaves the store itself alone: the 3 written above is still there and is now read.
        Assert.Equal([3], PlayerData.ReceivedRewardStart);
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void The_scene_s_own_routers_go_with_it()
    {
        using var game = new GameSceneFixture().Returning(2).Load();
        Assert.NotNull(FocusRouter.instance);
        Assert.NotNull(CoinFlight.instance);

        GameRun.Reset();

        Assert.Null(FocusRouter.instance);
        Assert.Null(CoinFlight.instance);
    }

}
