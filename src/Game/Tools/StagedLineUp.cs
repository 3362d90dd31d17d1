using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tools;

/// <summary>
/// A staged battle added to a freshly built game scene: a full line-up on each side (melee in the two
/// columns facing the other side, ranged behind them), so the battle starts by itself a second after the scene opens.
/// </summary>
public static class StagedLineUp
{
    public static LevelFake Add(int perSide, int playerLevel, int enemyLevel)
    {
        var go = new GameObject("Staged Battle");
        go.SetActive(false);
        var staged = go.AddComponent<LevelFake>();
        staged.playerTranform = LineUp(go.transform, "Players", perSide, playerLevel);
        staged.enemiesTranform = LineUp(go.transform, "Enemies", perSide, enemyLevel);
        go.SetActive(true);
        return staged;
    }

    private static Transform LineUp(Transform parent, string name, int count, int level)
    {
        var root = new GameObject(name, parent).transform;
        for (var i = 0; i < count; i++)
        {
            var setup = new GameObject("Troop " + i, root).AddComponent<CharSetup>();
            setup.isMelee = i % 4 is 1 or 2;
            setup.level = level;
        }

        return root;
    }
}
