using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// The board's merge table: a troop dropped on an empty cell moves; on a troop of the same class and
/// level that can still grow, the two merge; on any other troop, or an equal one at its class's top
/// level, the two swap.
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
}
