/*
 * Checks how chest rewards are summed up in coins and how a reward converts its amount to and from
 * text.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Data;

public class ChestCoinValueTests
{
    [Fact]
    public void Troops_are_worth_their_level_times_the_next_price_of_their_class()
    {
        GameReward[] rewards = [new(RewardType.CharTank, "3"), new(RewardType.Coin, "500"), new(RewardType.CharRange, "4")];
        // The tank is worth 3 x 51 = 153, the coins count as 500, and the ranged troop adds 4 x 15
        // = 60, 713 in all.
        Assert.Equal(3 * 51 + 500 + 4 * 15, (int)ChestCoinValue.Of(rewards, 51, 15));
    }

    [Fact]
    public void A_reward_of_unknown_kind_pays_nothing_and_is_reported()
    {
        using var log = new LogCapture();
        // The cast makes a kind that the sum does not recognise; its 100 is left out and the 7
        // coins remain.
        GameReward[] rewards = [new((RewardType)9, "100"), new(RewardType.Coin, "7")];
        Assert.Equal(7, (int)ChestCoinValue.Of(rewards, 10, 10));
        Assert.Contains(log.Warnings, line => line.Contains("no known kind"));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("200000", 200000)]
    [InlineData("12x", 0)]
    public void Amount_reads_its_text(string text, int expected)
    {
        using var log = new LogCapture();
        // Text that is not a number as a whole reads as 0, so "12x" does not give 12.
        Assert.Equal(expected, (int)new GameReward(RewardType.Coin, text).amount);
    }

    [Fact]
    public void Writing_the_amount_stores_its_digits()
    {
        var reward = new GameReward { rewardType = RewardType.Coin, amount = 1234567 };
        Assert.Equal("1234567", reward.amountStr);
    }
}
