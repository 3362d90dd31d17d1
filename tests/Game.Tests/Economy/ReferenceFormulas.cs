using System.Numerics;

namespace MergeLegion.Game.Tests.Economy;

/// <summary>
/// The growth curves and powers computed the slow, literal way: one multiplication per step of
/// the exponent and a truncating division followed by a round-up check. The game's faster code
/// must give exactly these results.
/// </summary>
internal static class ReferenceFormulas
{
    public static BigInteger Power(BigInteger value, int exponent)
    {
        BigInteger result = 1;
        for (var i = 1; i <= exponent; i++) result *= value;
        return result;
    }

    public static BigInteger RoundUp(BigInteger x, BigInteger d)
    {
        var q = x / d;
        return x - q * d >= 1 ? q + 1 : q;
    }

    public static BigInteger TroopStat(int level, bool isAtk, bool isMelee)
    {
        BigInteger b = isAtk ? (isMelee ? 8 : 10) : (isMelee ? 100 : 50);
        return b * Power(2, level - 1) + Power(2, level) - 2;
    }

    public static BigInteger Price(int times) =>
        RoundUp(Power(15, times - 1) * 10, Power(10, times - 1));

    public static BigInteger Loot(int stage) =>
        RoundUp(Power(15, stage - 1) * 30, Power(10, stage - 1)) + 100;

    public static BigInteger Offer(int stage, int amount) =>
        RoundUp(Power(12, amount - 2) * 5 * Loot(stage), Power(10, amount - 2));

    public static (BigInteger, BigInteger) Pow(BigInteger n, BigInteger m, BigInteger mu)
    {
        var e = BigInteger.Abs(mu);
        BigInteger big = 1, small = 1;
        for (BigInteger i = 0; i < e; i++)
        {
            big *= n;
            small *= m;
        }

        if (mu.IsZero) return (1, 1);
        return mu.Sign > 0 ? (big, small) : (small, big);
    }
}
