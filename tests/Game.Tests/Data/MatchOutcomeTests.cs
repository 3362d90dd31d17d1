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

        var settled = MatchOutcome.Settle(won);
        var shown = MatchOutcome.BaseReward(won);

        Assert.Equal(GameOverReward.Base(7, won, 0, 0), settled);
        Assert.Equal(settled, shown);
        Assert.Equal(won ? 0 : 1, PlayerData.LooseAmount.GetValueOrDefault(7));
        Assert.Equal(won ? -10 : 10, PlayerData.PercentDecreaseEnemyDmg);
    }

    [Fact]
    public void A_screen_shown_without_a_settled_battle_settles_it_and_paying_forgets_it()
    {
        PlayerData.Stage = 7;
        PlayerData.Coin = 10;

        var reward = MatchOutcome.BaseReward(true);
        MatchOutcome.Pay(true, reward * 3);

        Assert.Equal((8, 10 + reward * 3), (PlayerData.Stage, PlayerData.Coin));
        Assert.False(Prefs.HasKey("PlayerData_PendingReward"));
    }
}
