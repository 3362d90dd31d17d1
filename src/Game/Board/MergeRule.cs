using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// The board's merge table: a troop dropped on an empty cell moves; on a troop of the same class and
/// level that can still grow, the two merge; on any other troop, or an equal one at its class's top
/// level, the two swap. The board, the tutorial and the bot all ask it.
/// </summary>
public static class MergeRule
{
    /// <param name="dragged">The class and level of the troop being dropped.</param>
    /// <param name="target">The troop on the target cell, or none.</param>
    /// <param name="targetCanUpgrade">Whether the target troop is below its class's top level.</param>
    public static DropOutcome Decide(SlotData dragged, SlotData? target, bool targetCanUpgrade)
    {
        if (target == null) return DropOutcome.Move;
        var equal = dragged.isMelee == target.isMelee && dragged.level == target.level;
        return equal && targetCanUpgrade ? DropOutcome.Merge : DropOutcome.Swap;
    }

    /// <summary>The lowest-level pair of slots that merges, below the catalogue's top levels; none when nothing merges.</summary>
    public static (int From, int To)? LowestPair(IReadOnlyList<SlotData?> slots) =>
        LowestPair(slots, StoredBounds.MaxTroopLevel(true), StoredBounds.MaxTroopLevel(false));

    /// <summary>
    /// The slots of the lowest-level pair that merges, the later one to be dropped on the earlier one; none
    /// when nothing merges. Among pairs of one level, the first slot that has a twin wins.
    /// </summary>
    public static (int From, int To)? LowestPair(IReadOnlyList<SlotData?> slots, int topMeleeLevel, int topRangeLevel)
    {
        (int From, int To)? best = null;
        var bestLevel = int.MaxValue;
        for (var i = 0; i < slots.Count; i++)
        {
            var target = slots[i];
            if (target == null || target.level >= bestLevel) continue;
            var canUpgrade = target.level < (target.isMelee ? topMeleeLevel : topRangeLevel);
            for (var j = i + 1; j < slots.Count; j++)
            {
                if (slots[j] is not { } dragged || Decide(dragged, target, canUpgrade) != DropOutcome.Merge) continue;
                best = (j, i);
                bestLevel = target.level;
                break;
            }
        }

        return best;
    }
}
