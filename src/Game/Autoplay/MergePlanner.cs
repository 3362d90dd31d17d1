using MergeLegion.Game.Data;

namespace MergeLegion.Game.Autoplay;

/// <summary>Finds two troops on the board that merge: the same class and level, below the top level of the class.</summary>
public static class MergePlanner
{
    /// <summary>The slots of the lowest-level pair that merges, the first dragged onto the second; none when nothing merges.</summary>
    public static (int From, int To)? FindPair(IReadOnlyList<SlotData?> slots, int topMeleeLevel, int topRangeLevel)
    {
        (int From, int To)? best = null;
        var bestLevel = int.MaxValue;
        for (var i = 0; i < slots.Count; i++)
        {
            var a = slots[i];
            if (a == null || a.level >= (a.isMelee ? topMeleeLevel : topRangeLevel) || a.level >= bestLevel) continue;
            for (var j = i + 1; j < slots.Count; j++)
            {
                var b = slots[j];
                if (b == null || b.isMelee != a.isMelee || b.level != a.level) continue;
                best = (j, i);
                bestLevel = a.level;
                break;
            }
        }

        return best;
    }
}
