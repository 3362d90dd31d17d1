using System.Numerics;

namespace MergeLegion.Game.Data;

/// <summary>
/// The help a player gets on a stage lost before, once a troop was granted for an advertisement there:
/// each earlier loss at the stage takes 5 % off an enemy's hit points, at most half.
/// </summary>
public static class LossHandicap
{
    private const int PercentPerLoss = 5;
    private const int MostPercent = 50;

    public static BigInteger EnemyHitPoints(BigInteger hp, int stage)
    {
        if (!PlayerData.LooseAmount.TryGetValue(stage, out var losses) || losses <= 0) return hp;
        return hp * (100 - Math.Min(PercentPerLoss * losses, MostPercent)) / 100;
    }
}
