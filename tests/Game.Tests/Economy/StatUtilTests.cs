/*
 * Checks the growth curves behind troop strength, prices, loot and offers. Small inputs are
 * compared with fixed tables, and wide ranges with ReferenceFormulas, which multiplies step by
 * step and so serves as an independent answer. Results must be exact BigIntegers, and inputs below
 * the first step must give the same value as the lowest step of the curve's powers. GetEnemyStat
 * is held to the same numbers as GetTroopStat.
 */
using System.Globalization;
using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Tests.Economy;

public class StatUtilTests
{
    /// <summary>
    /// The value is base * 2^(level-1) + 2^level - 2, with bases 8 and 10 for attack and 100 and 50
    /// for health. Level 3 melee attack is 8*4 + 8 - 2 = 38, which is also twice the 18 of level 2
    /// plus 2. At level 0 and below both powers stay at 1, giving 8 + 1 - 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 10, 100, 50)]
    [InlineData(2, 18, 22, 202, 102)]
    [InlineData(3, 38, 46, 406, 206)]
    [InlineData(4, 78, 94, 814, 414)]
    [InlineData(5, 158, 190, 1630, 830)]
    [InlineData(6, 318, 382, 3262, 1662)]
    [InlineData(7, 638, 766, 6526, 3326)]
    [InlineData(8, 1278, 1534, 13054, 6654)]
    [InlineData(9, 2558, 3070, 26110, 13310)]
    [InlineData(10, 5118, 6142, 52222, 26622)]
    [InlineData(0, 7, 9, 99, 49)]
    [InlineData(-3, 7, 9, 99, 49)]
    [InlineData(int.MinValue, 7, 9, 99, 49)]
    public void GetTroopStat_DoublesPlusTwoPerLevel(int level, int meleeAtk, int rangedAtk, int meleeHp, int rangedHp)
    {
        Assert.Equal(meleeAtk, StatUtil.GetTroopStat(level, isAtk: true, isMelee: true));
        Assert.Equal(rangedAtk, StatUtil.GetTroopStat(level, isAtk: true, isMelee: false));
        Assert.Equal(meleeHp, StatUtil.GetTroopStat(level, isAtk: false, isMelee: true));
        Assert.Equal(rangedHp, StatUtil.GetTroopStat(level, isAtk: false, isMelee: false));
    }

    [Fact]
    public void TroopAndEnemyStats_MatchStepByStepPowers()
    {
        // Starts at 0 to include the level where the powers stop shrinking.
        for (var level = 0; level <= 300; level++)
        {
            foreach (var isAtk in new[] { false, true })
            {
                foreach (var isMelee in new[] { false, true })
                {
                    var expected = ReferenceFormulas.TroopStat(level, isAtk, isMelee);
                    Assert.Equal(expected, StatUtil.GetTroopStat(level, isAtk, isMelee));
                    Assert.Equal(expected, StatUtil.GetEnemyStat(level, isAtk, isMelee));
                }
            }
        }
    }

    /// <summary>
    /// The price is 10 * 1.5^(times-1), rounded up once from the exact value and not from the
    /// previous price. The third is 22.5, so 23; the fourth is 33.75, so 34, whereas growing the
    /// rounded 23 would give 35. Counts below 1 cost the same as the first.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 10)]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    [InlineData(3, 23)]
    [InlineData(4, 34)]
    [InlineData(5, 51)]
    [InlineData(6, 76)]
    [InlineData(7, 114)]
    [InlineData(8, 171)]
    [InlineData(9, 257)]
    [InlineData(10, 385)]
    [InlineData(11, 577)]
    [InlineData(12, 865)]
    public void GetPrice_GrowsByHalfRoundedUp(int times, int price)
    {
        Assert.Equal(price, StatUtil.GetPrice(times));
    }

    /// <summary>
    /// Loot is 30 * 1.5^(stage-1) rounded up, and only then 100 is added: stage 3 gives 67.5, then
    /// 68, then 168.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 130)]
    [InlineData(0, 130)]
    [InlineData(1, 130)]
    [InlineData(2, 145)]
    [InlineData(3, 168)]
    [InlineData(4, 202)]
    [InlineData(5, 252)]
    [InlineData(6, 328)]
    [InlineData(7, 442)]
    [InlineData(8, 613)]
    [InlineData(9, 869)]
    [InlineData(10, 1254)]
    [InlineData(11, 1830)]
    [InlineData(12, 2695)]
    public void GetLoot_GrowsByHalfRoundedUpPlusHundred(int stage, int loot)
    {
        Assert.Equal(loot, StatUtil.GetLoot(stage));
    }

    /// <summary>
    /// An offer is five times the stage's loot, multiplied by 1.2 for each step of amount above 2
    /// and rounded up at the end. Stage 1 has loot 130 and so starts at 650; amount 5 gives 650 *
    /// 1.728 = 1123.2, so 1124. Amounts below 2 count as 2.
    /// </summary>
    [Theory]
    [InlineData(1, int.MinValue, 650)]
    [InlineData(1, 0, 650)]
    [InlineData(1, 1, 650)]
    [InlineData(1, 2, 650)]
    [InlineData(1, 3, 780)]
    [InlineData(1, 4, 936)]
    [InlineData(1, 5, 1124)]
    [InlineData(1, 6, 1348)]
    [InlineData(1, 7, 1618)]
    [InlineData(5, 0, 1260)]
    [InlineData(5, 2, 1260)]
    [InlineData(5, 3, 1512)]
    [InlineData(5, 4, 1815)]
    [InlineData(5, 5, 2178)]
    [InlineData(5, 6, 2613)]
    [InlineData(5, 7, 3136)]
    public void GetOffer_GrowsByATenthTimesTwoPerLoss(int stage, int amount, int offer)
    {
        Assert.Equal(offer, StatUtil.GetOffer(stage, amount));
    }

    [Fact]
    public void PriceAndLoot_MatchStepByStepPowersAndRounding()
    {
        for (var n = 0; n <= 400; n++)
        {
            Assert.Equal(ReferenceFormulas.Price(n), StatUtil.GetPrice(n));
            Assert.Equal(ReferenceFormulas.Loot(n), StatUtil.GetLoot(n));
        }
    }

    [Fact]
    public void Offer_MatchesStepByStepPowersAndRounding()
    {
        // Both inputs vary because the loot, already rounded, is multiplied in before the offer's
        // own rounding.
        for (var stage = 0; stage <= 60; stage++)
        {
            for (var amount = 0; amount <= 40; amount++)
            {
                Assert.Equal(ReferenceFormulas.Offer(stage, amount), StatUtil.GetOffer(stage, amount));
            }
        }
    }

    /// <summary>
    /// The literals guard against the reference and the game being wrong in the same way. The
    /// larger inputs have far more digits than a double can hold, so a shortcut through floating
    /// point would fail here.
    /// </summary>
    [Fact]
    public void LargeInputs_StayExact()
    {
        Assert.Equal(ReferenceFormulas.Price(30), StatUtil.GetPrice(30));
        Assert.Equal(Big("1278341"), StatUtil.GetPrice(30));
        Assert.Equal(ReferenceFormulas.Loot(50), StatUtil.GetLoot(50));
        Assert.Equal(Big("12752430105"), StatUtil.GetLoot(50));

        Assert.Equal(ReferenceFormulas.Price(1000), StatUtil.GetPrice(1000));
        Assert.Equal(ReferenceFormulas.Loot(10000), StatUtil.GetLoot(10000));
        Assert.Equal(ReferenceFormulas.Offer(1000, 300), StatUtil.GetOffer(1000, 300));
        Assert.Equal(ReferenceFormulas.TroopStat(10000, false, true), StatUtil.GetTroopStat(10000, false, true));
    }

    private static BigInteger Big(string text) => BigInteger.Parse(text, CultureInfo.InvariantCulture);
}
