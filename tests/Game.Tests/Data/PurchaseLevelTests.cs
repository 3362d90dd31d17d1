/*
 * Checks the level of a bought troop against the best one: Paid gives three below it, Rewarded one
 * below for a roll above 50 and two below otherwise, and neither goes under 1.
 */
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public sealed class PurchaseLevelTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(12, 9)]
    public void A_paid_troop_is_three_levels_below_the_best_and_at_least_level_1(int best, int level)
    {
        Assert.Equal(level, PurchaseLevel.Paid(best));
    }

    [Theory]
    [InlineData(6, 51, 5)]
    [InlineData(6, 100, 5)]
    [InlineData(6, 50, 4)]
    [InlineData(6, 1, 4)]
    [InlineData(2, 100, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 100, 1)]
    public void A_troop_for_an_advertisement_is_one_or_two_levels_below_the_best(int best, int roll, int level)
    {
        Assert.Equal(level, PurchaseLevel.Rewarded(best, roll));
    }
}
