/*
 * Checks how a stage number becomes a power and how that power is split into enemy levels. Level n
 * is worth 2 to the power n - 1, and the levels are taken from the largest down, so stage 7 has
 * power 26 = 16 + 8 + 2 and levels 5, 4, 2.
 */
using MergeLegion.Game.Board;

namespace MergeLegion.Game.Tests.Board;

public sealed class StagePowerTests
{
    /// <summary>
    /// Stage 199 shows the cut at eight levels: 17631 would also need level 1, but the list is full
    /// after level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 2, 1 })]
    [InlineData(2, 6, new[] { 3, 2 })]
    [InlineData(3, 9, new[] { 4, 1 })]
    [InlineData(4, 12, new[] { 4, 3 })]
    [InlineData(6, 23, new[] { 5, 3, 2, 1 })]
    [InlineData(7, 26, new[] { 5, 4, 2 })]
    [InlineData(9, 32, new[] { 6 })]
    [InlineData(10, 30, new[] { 5, 4, 3, 2 })]
    [InlineData(11, 33, new[] { 6, 1 })]
    [InlineData(15, 70, new[] { 7, 3, 2 })]
    [InlineData(18, 79, new[] { 7, 4, 3, 2, 1 })]
    [InlineData(20, 100, new[] { 7, 6, 3 })]
    [InlineData(25, 160, new[] { 8, 6 })]
    [InlineData(30, 210, new[] { 8, 7, 5, 2 })]
    [InlineData(40, 360, new[] { 9, 7, 6, 4 })]
    [InlineData(100, 4600, new[] { 13, 9, 8, 7, 6, 5, 4 })]
    [InlineData(107, 5249, new[] { 13, 11, 8, 1 })]
    [InlineData(199, 17631, new[] { 15, 11, 8, 7, 5, 4, 3, 2 })]
    [InlineData(200, 32200, new[] { 15, 14, 13, 12, 11, 9, 8, 7 })]
    public void Worked_stages_give_their_power_and_levels(int stage, int power, int[] levels)
    {
        Assert.Equal(power, StagePower.Of(stage));
        Assert.Equal(levels, StagePower.LevelsOf(stage));
    }

    [Fact]
    public void Below_stage_100_the_power_follows_the_whole_number_rule()
    {
        for (var s = 1; s < 100; s++)
        {
            // Division drops the remainder: stage 15 gives 15 + 10 + 5 × 3 × 3 = 70.
            Assert.Equal(s + 2 * (s % 10) + 5 * (s / 5) * (s / 5), StagePower.Of(s));
        }
    }

    [Fact]
    public void Stage_107_differs_from_exact_arithmetic_by_the_single_precision_ceiling()
    {
        // Exact arithmetic: f = 0.3, c = ceil(0.3 × 7 × 10) = 21, P = 107 + 21 + 5 × 32² = 5248.
        Assert.Equal(5249, StagePower.Of(107));
    }

    /// <summary>
    /// For 2^22 - 1 the first level comes out as 23, worth 2^22. That exceeds the power by one, so
    /// nothing remains to split.
    /// </summary>
    [Theory]
    [InlineData((1 << 22) - 1, new[] { 23 })]
    [InlineData((1 << 20) - 1, new[] { 20, 19, 18, 17, 16, 15, 14, 13 })]
    public void A_power_just_below_a_large_power_of_two_rounds_up_and_ends_the_list(int power, int[] levels)
    {
        Assert.Equal(levels, StagePower.Levels(power));
    }

    /// <summary>
    /// Zero, negative and overflowing stages have no prescribed levels; what counts is returning
    /// within the length limit instead of throwing or looping.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void Odd_stages_give_a_short_list_without_failing(int stage)
    {
        Assert.True(StagePower.LevelsOf(stage).Count <= StagePower.MaxLevels);
    }
}
