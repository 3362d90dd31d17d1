namespace MergeLegion.Game.Board;

/// <summary>
/// Troops by place, as plain data: each troop's class, level and the index of the place it stands on (the
/// board's free cells in order for the player's troops, the cell number − 1 for enemies). The hand-made
/// stage formations are written as these, and the staging tool reads its hand-placed line-up into them.
/// </summary>
public sealed record Formation(IReadOnlyList<(bool isMelee, int level, int index)> Troops)
{
    /// <summary>A formation written by enemy cell number (1 to 16), in the order of the cells.</summary>
    public static Formation ByCell(params (int Cell, bool IsMelee, int Level)[] troops) =>
        new(troops.OrderBy(troop => troop.Cell).Select(troop => (troop.IsMelee, troop.Level, troop.Cell - 1)).ToArray());
}
