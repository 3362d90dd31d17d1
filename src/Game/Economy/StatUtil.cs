using System.Numerics;

namespace MergeLegion.Game.Economy;

/// <summary>
/// The game's growth curves: unit stats double per level, prices and loot grow by 1.5 per
/// purchase or stage, the coin offer by 1.2 per loss. Every ratio other than 2 is applied exactly
/// and the result is rounded up once, so the amounts are exact at any size.
/// </summary>
public static class StatUtil
{
    private const int MeleeAttack = 8;
    private const int RangedAttack = 10;
    private const int MeleeHp = 100;
    private const int RangedHp = 50;
    private const int FirstPrice = 10;
    private const int LootFactor = 30;
    private const int LootBonus = 100;
    private const int OfferFactor = 5;

    /// <summary>
    /// Attack damage (<paramref name="isAtk"/>) or hit points of a troop: the base value at level
    /// 1, then doubled plus 2 per level. Level 0 or below gives the base minus 1.
    /// </summary>
    public static BigInteger GetTroopStat(int level, bool isAtk, bool isMelee)
    {
        var baseStat = isAtk ? (isMelee ? MeleeAttack : RangedAttack) : (isMelee ? MeleeHp : RangedHp);
        if (level < 1) return baseStat - 1;

        // base × 2^(level - 1) + 2^level - 2
        return ((BigInteger)(baseStat + 2) << (level - 1)) - 2;
    }

    /// <summary>Enemies follow the troops' curve.</summary>
    public static BigInteger GetEnemyStat(int level, bool isAtk, bool isMelee) => GetTroopStat(level, isAtk, isMelee);

    /// <summary>The price of the <paramref name="times"/>-th purchase of a class: 10 × 1.5^(times - 1), rounded up.</summary>
    public static BigInteger GetPrice(int times) => GrowByHalf(FirstPrice, times);

    /// <summary>The coins looted at a stage: 30 × 1.5^(stage - 1), rounded up, plus 100.</summary>
    public static BigInteger GetLoot(int stage) => GrowByHalf(LootFactor, stage) + LootBonus;

    /// <summary>
    /// The coins offered to a player who lost the stage <paramref name="amount"/> times:
    /// 5 × loot × 1.2^(amount - 2), rounded up; two losses or fewer give 5 × loot.
    /// </summary>
    public static BigInteger GetOffer(int stage, int amount)
    {
        var offer = OfferFactor * GetLoot(stage);
        if (amount <= 2) return offer;

        // 1.2^k = 6^k / 5^k
        var k = amount - 2;
        return DivideRoundingUp(offer * BigInteger.Pow(6, k), BigInteger.Pow(5, k));
    }

    // factor × 1.5^(ordinal - 1) rounded up, where 1.5^n = 3^n / 2^n.
    private static BigInteger GrowByHalf(int factor, int ordinal)
    {
        if (ordinal <= 1) return factor;

        var n = ordinal - 1;
        var grown = factor * BigInteger.Pow(3, n);
        var quotient = grown >> n;
        return BigInteger.TrailingZeroCount(grown) < n ? quotient + 1 : quotient;
    }

    // For a positive numerator and denominator.
    private static BigInteger DivideRoundingUp(BigInteger numerator, BigInteger denominator)
    {
        var quotient = BigInteger.DivRem(numerator, denominator, out var remainder);
        return remainder.IsZero ? quotient : quotient + 1;
    }
}
