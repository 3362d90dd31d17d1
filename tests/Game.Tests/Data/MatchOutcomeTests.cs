/*
 * Checks how a finished battle becomes a reward. Settle works out the coins, counts a loss against
 * the stage and shifts the enemy damage percentage; BaseReward reads the settled amount back, and
 * Pay adds coins and moves a won stage on. Prepare may run when the battle starts, but the result
 * has to be the same without it.
 */
using System.Numerics;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public sealed class MatchOutcomeTests : StoreTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_is_settled_once_and_the_screen_after_it_reads_the_settled_reward(bool won)
    {
        PlayerData.Stage = 7;

        // Settle has to come first here, so that BaseReward reads the settled amount. A loss count
        // of 1 and a percentage of 10 show that the second call did not settle the battle again.
        var settled = MatchOutcome.Settle(won);
        var shown = MatchOutcome.BaseReward(won);

        Assert.Equal(GameOverReward.Base(7, won, 0, 0), settled);
        Assert.Equal(settled, shown);
        Assert.Equal(won ? 0 : 1, PlayerData.LooseAmount.GetValueOrDefault(7));
        Assert.Equal(won ? -10 : 10, PlayerData.PercentDecreaseEnemyDmg);
    }

    /// <summary>A battle prepared when it starts stores, byte for byte, what one worked out in the deciding frame stores.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_prepared_battle_settles_as_an_unprepared_one(bool won)
    {
        var unprepared = SettledOnStage12(won, prepare: false);

        var prepared = SettledOnStage12(won, prepare: true);

        Assert.Equal(unprepared, prepared);
        // Stage 12 starts with one loss, so a defeat makes it 2 and a win leaves it at 1, while
        // the entry of stage 4 keeps its place in front.
        Assert.Equal(won ? "4-2|12-1" : "4-2|12-2", prepared.Losses);
    }

    /// <summary>What changed after the battle was prepared (the stage, a troop bought) counts in its settlement.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_battle_settles_on_the_terms_it_ends_on_not_those_it_was_prepared_on(bool won, bool stageChanged)
    {
        PlayerData.Stage = 7;
        MatchOutcome.Prepare();
        if (stageChanged) PlayerData.Stage = 8;
        else PlayerData.BuyMeleeAmount = 40;

        var coins = MatchOutcome.Settle(won);

        var stage = stageChanged ? 8 : 7;
        Assert.Equal(GameOverReward.Base(stage, won, PlayerData.BuyMeleeAmount, 0), coins);
        Assert.Equal(PendingReward.Text(stage, won, coins), Prefs.GetString("PlayerData_PendingReward"));
        Assert.Equal(won ? "" : $"{stage}-1", Prefs.GetString("PlayerData_LooseLevelAmount"));
    }

    private static (BigInteger Coins, string Pending, string Losses, int Difficulty) SettledOnStage12(bool won, bool prepare)
    {
        // A new store and emptied caches keep two runs within one test apart; otherwise the loss
        // map kept in memory by the first would add to the second.
        Prefs.Use(new MemoryPrefsBackend());
        PlayerData.ResetCaches();
        PlayerData.Stage = 12;
        PlayerData.BuyMeleeAmount = 3;
        PlayerData.AddLooseLevelAmount(4, 2);
        PlayerData.AddLooseLevelAmount(12, 1);
        if (prepare) MatchOutcome.Prepare();

        var coins = MatchOutcome.Settle(won);

        return (coins, Prefs.GetString("PlayerData_PendingReward"), Prefs.GetString("PlayerData_LooseLevelAmount"), PlayerData.PercentDecreaseEnemyDmg);
    }

    [Fact]
    public void A_screen_shown_without_a_settled_battle_settles_it_and_paying_forgets_it()
    {
        PlayerData.Stage = 7;
        PlayerData.Coin = 10;

        // Nothing was settled before, so this call does it. Pay takes the amount it is given, here
        // the tripled reward, on top of the 10 coins held.
        var reward = MatchOutcome.BaseReward(true);
        MatchOutcome.Pay(true, reward * 3);

        Assert.Equal((8, 10 + reward * 3), (PlayerData.Stage, PlayerData.Coin));
        Assert.False(Prefs.HasKey("PlayerData_PendingReward"));
    }
}
