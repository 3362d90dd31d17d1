/*
 * Checks the text kept for a reward that is earned but not yet paid: the stage, 1 or 0 for won or
 * lost, and the coins, joined by dashes. PayIfLeft pays it when the text is well formed and its
 * stage is the current one, and removes it in either case.
 */
using System.Numerics;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public sealed class PendingRewardTests : StoreTest
{
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 5)]
    public void An_outcome_left_unpaid_is_paid_once_at_the_next_start(bool won, int stageAfter)
    {
        PlayerData.Stage = 5;
        PlayerData.Coin = 100;
        PendingReward.Keep(5, won, 756);
        Assert.Equal(won ? "5-1-756" : "5-0-756", Prefs.GetString("PlayerData_PendingReward"));

        PendingReward.PayIfLeft();
        // The second call must find nothing left: 100 + 756 gives 856, and paying twice would give
        // 1612.
        PendingReward.PayIfLeft();

        Assert.Equal(stageAfter, PlayerData.Stage);
        Assert.Equal(new BigInteger(856), PlayerData.Coin);
        Assert.False(Prefs.HasKey("PlayerData_PendingReward"));
    }

    [Theory]
    [InlineData("4-1-756")]        // of another stage: already paid before the stage moved on
    [InlineData("5-2-756")]
    [InlineData("5-1-x")]
    [InlineData("5-1--3")]
    [InlineData("2147483647-1-9")]
    public void An_outcome_that_is_stale_or_not_one_is_dropped_unpaid(string stored)
    {
        PlayerData.Stage = 5;
        Prefs.SetString("PlayerData_PendingReward", stored);

        PendingReward.PayIfLeft();

        Assert.Equal(5, PlayerData.Stage);
        Assert.Equal(BigInteger.Zero, PlayerData.Coin);
        Assert.False(Prefs.HasKey("PlayerData_PendingReward"));
    }
}
