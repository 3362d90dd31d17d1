namespace MergeLegion.Game.Board;

/// <summary>
/// Where an enemy of the formation may stand, by cell number (1 to 16, in rows of four from the
/// board's first cell). Melee enemies take the front column first (1, 5, 9, 13), then the one behind
/// it (2, 6, 10, 14); ranged enemies take 3, 7, 11, 15, then 4, 8, 12, 16; when both of a class's
/// columns are full, any free cell will do.
/// </summary>
public static class FormationCells
{
    private static readonly int[] MeleeFirst = { 1, 5, 9, 13 };
    private static readonly int[] MeleeSecond = { 2, 6, 10, 14 };
    private static readonly int[] RangedFirst = { 3, 7, 11, 15 };
    private static readonly int[] RangedSecond = { 4, 8, 12, 16 };

    /// <summary>The free candidate cells for one enemy of the class, in increasing number; empty when no cell is free.</summary>
    public static List<int> Candidates<T>(bool isMelee, IReadOnlyDictionary<int, T> free, int cellCount)
    {
        var result = new List<int>();
        Collect(isMelee ? MeleeFirst : RangedFirst, free, result);
        if (result.Count > 0) return result;
        Collect(isMelee ? MeleeSecond : RangedSecond, free, result);
        if (result.Count > 0) return result;
        for (var number = 1; number <= cellCount; number++)
        {
            if (free.ContainsKey(number)) result.Add(number);
        }

        return result;
    }

    private static void Collect<T>(int[] column, IReadOnlyDictionary<int, T> free, List<int> result)
    {
        foreach (var number in column)
        {
            if (free.ContainsKey(number)) result.Add(number);
        }
    }
}
