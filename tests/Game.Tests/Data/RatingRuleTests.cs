using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public class RatingRuleTests
{
    [Theory]
    [InlineData(true, 5, 5f, 0, true)]
    [InlineData(false, 5, 5f, 0, false)]   // a loss never opens it
    [InlineData(true, 5, 5f, 1, false)]    // once per installation
    [InlineData(true, 6, 5f, 0, false)]
    [InlineData(true, 5, 0f, 0, false)]    // a remote value of 0 turns it off
    [InlineData(true, 7, 7f, 0, true)]
    [InlineData(true, 7, 7.5f, 0, false)]
    public void Prompt_opens(bool won, int stage, float levelShowRate, int shown, bool expected)
    {
        Assert.Equal(expected, RatingRule.ShouldOpen(won, stage, levelShowRate, shown));
    }
}
