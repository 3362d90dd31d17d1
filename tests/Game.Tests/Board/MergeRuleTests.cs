/*
 * Pins down two decisions of MergeRule: what dropping one troop on a cell does, and which pair on
 * a board should be merged next. Decide merges equal level and class if the target can still
 * upgrade, and otherwise swaps with an occupant.
 */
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
        // Level 0 in the table stands for an empty cell, passed as null.
        var target = targetLevel == 0 ? null : new SlotData(targetLevel, targetMelee);
        Assert.Equal(outcome, MergeRule.Decide(new SlotData(level, melee), target, targetCanUpgrade));
    }

    /// <summary>Board texts: one piece per slot, "m3" a level-3 melee troop, "r2" a level-2 ranged one, "-" empty.</summary>
    [Theory]
    [InlineData("m1 - m1", 2, 0)]
    [InlineData("m1 r1 - m2 r1", 4, 1)]
    [InlineData("m3 m2 m3 m2", 3, 1)]
    [InlineData("m1 r1 m2 r2", -1, -1)]
    [InlineData("m12 m12 r12 r12", -1, -1)]
    [InlineData("- - -", -1, -1)]
    public void The_lowest_pair_of_equal_troops_is_dragged_together(string board, int from, int to)
    {
        var slots = board.Split(' ').Select(Parse).ToArray();

        // Positions count from 0, and the later troop is dragged onto the earlier. In "m3 m2 m3
        // m2" the level-2 pair wins, giving 3 to 1.
        var pair = MergeRule.LowestPair(slots, 12, 12);

        Assert.Equal(from < 0 ? null : (from, to), pair);
    }

    private static SlotData? Parse(string piece) => piece == "-" ? null : new SlotData(int.Parse(piece[1..]), piece[0] == 'm');
}
