using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Board;

/// <summary>What both boards do with the troops standing on their cells.</summary>
public static class BoardTroops
{
    /// <summary>Every troop on the cells under <paramref name="cells"/> leaves its board look for its full battle size.</summary>
    public static void TakeBattleSize(Transform cells)
    {
        for (var i = 0; i < cells.childCount; i++)
        {
            var cell = cells.GetChild(i).gameObject.GetComponent<SlotUI>();
            if (cell == null || cell.IsEmpty) continue;
            cell.characterGo!.GetComponent<Character>()?.TakeBattleSize();
        }
    }
}
