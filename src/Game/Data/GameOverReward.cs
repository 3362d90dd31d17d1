using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Data;

/// <summary>
/// The coins a game over pays before the dial multiplies them. A win pays the stage's loot, but never
/// less than the next troop of the dearer class; a loss pays a tenth of the loot, rounded up. Boss
/// stages pay three times as much either way.
/// </summary>
public static class GameOverReward
{
    private const int BossFactor = 3;
    private const int LossShare = 10;

    /// <param name="stage">The stage just played (not yet advanced).</param>
    public static BigInteger Base(int stage, bool won, int meleeBought, int rangeBought)
    {
        var reward = StatUtil.GetLoot(stage);
        if (won)
        {
            var nextTroop = BigInteger.Max(StatUtil.GetPrice(meleeBought + 1), StatUtil.GetPrice(rangeBought + 1));
            if (reward < nextTroop) reward = nextTroop;
        }
        else
        {
            reward = DivideRoundingUp(reward, LossShare);
        }

        if (MyUtil.IsBossLevel(stage)) reward *= BossFactor;
        return reward;
    }

    private static BigInteger DivideRoundingUp(BigInteger value, int divisor)
    {
        var quotient = BigInteger.DivRem(value, divisor, out var remainder);
        return remainder >= 1 ? quotient + 1 : quotient;
    }
}
