using MergeLegion.Game.Board;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Board;

public sealed class MergeRuleTests
{
    [Theory]
    [InlineData(3, true, 0, false, true, DropOutcome.Move)]
    [InlineData(3, true, 3, true, true, DropOutcome.Merge)]
    [InlineData(3, false, 3, false, true, DropOutcome.Merge)]
    [InlineData(10, true, 10, true, false, DropOutcome.Swap)]
    [InlineData(3, true, 3, false, true, DropOutcome.Swap)]
    [InlineData(3, true, 4, true, true, DropOutcome.Swap)]
    public void The_merge_table(int level, bool melee, int targetLevel, bool targetMelee, bool targetCanUpgrade, DropOutcome outcome)
    {
        var target = targetLevel == 0 ? null : new SlotData(targetLevel, targetMelee);
        Assert.Equal(outcome, MergeRule.Decide(new SlotData(level, melee), target, targetCanUpgrade));
    }
}
