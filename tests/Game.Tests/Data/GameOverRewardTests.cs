using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public class GameOverRewardTests
{
    [Theory]
    [InlineData(1, true, 0, 0, 130)]      // the loot beats the first price 10
    [InlineData(1, true, 10, 0, 577)]     // the eleventh melee troop costs more than the loot
    [InlineData(2, true, 12, 3, 1298)]    // the dearer class sets the floor
    [InlineData(3, true, 0, 9, 385)]
    [InlineData(5, true, 0, 0, 756)]      // boss stage: 252 × 3
    [InlineData(12, true, 0, 0, 8085)]    // boss stage: 2695 × 3
    [InlineData(1, false, 0, 0, 13)]      // 130 / 10 exactly
    [InlineData(2, false, 0, 0, 15)]      // 14.5 rounded up
    [InlineData(4, false, 0, 0, 21)]      // 20.2 rounded up
    [InlineData(5, false, 0, 0, 78)]      // 26 × 3
    [InlineData(1, false, 30, 30, 13)]    // a loss ignores prices
    public void Base_reward(int stage, bool won, int meleeBought, int rangeBought, long expected)
    {
        Assert.Equal(expected, (long)GameOverReward.Base(stage, won, meleeBought, rangeBought));
    }
}
