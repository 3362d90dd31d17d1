using MergeLegion.Engine.Core;
using MergeLegion.Game.Board;

namespace MergeLegion.Game.Tools;

/// <summary>
/// A staged battle added to a freshly built game scene: a full line-up on each side (melee in the two
/// middle columns, ranged beside them), so the battle starts by itself a second after the scene opens.
/// </summary>
public static class StagedLineUp
{
    public static LevelFake Add(int perSide, int playerLevel, int enemyLevel)
    {
        var go = new GameObject("Staged Battle");
        go.SetActive(false);
        var staged = go.AddComponent<LevelFake>();
        staged.playerTranform = LevelFake.Lay("Players", go.transform, LineUp(perSide, playerLevel));
        staged.enemiesTranform = LevelFake.Lay("Enemies", go.transform, LineUp(perSide, enemyLevel));
        go.SetActive(true);
        return staged;
    }

    /// <summary>Whether the troop at that place of a full board is melee: the two middle columns are.</summary>
    public static bool IsMelee(int place) => place % 4 is 1 or 2;

    private static Formation LineUp(int count, int level) => new(Enumerable.Range(0, count).Select(i => (IsMelee(i), level, i)).ToArray());
}
