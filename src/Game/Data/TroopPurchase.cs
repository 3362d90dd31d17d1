using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Data;

/// <summary>
/// The purchase of a troop of one class: the price of the next one grows with every troop of that class
/// bought; a purchase takes the price from the balance and counts the troop, and the troop's level follows
/// from the best one of its class on the board (<see cref="PurchaseLevel"/>).
/// </summary>
public static class TroopPurchase
{
    /// <summary>The price of the next troop of the class.</summary>
    public static BigInteger Price(bool isMelee) => StatUtil.GetPrice(Bought(isMelee) + 1);

    /// <summary>Pays for a troop at the price shown; returns the level of the troop bought.</summary>
    public static int Buy(bool isMelee, BigInteger price)
    {
        PlayerData.Coin -= price;
        var best = PlayerSlotData.instance.GetMaxLevel(isMelee);
        Count(isMelee);
        return PurchaseLevel.Paid(best);
    }

    /// <summary>The tutorial's purchase: the price shown for a level-1 troop, whatever the balance.</summary>
    public static int BuyFirst(bool isMelee, BigInteger price)
    {
        PlayerData.Coin -= price;
        Count(isMelee);
        return PurchaseLevel.Tutorial;
    }

    /// <summary>The level of a troop granted for a watched advertisement; <paramref name="roll"/> is drawn from 1 to 100.</summary>
    public static int Granted(bool isMelee, int roll) => PurchaseLevel.Rewarded(PlayerSlotData.instance.GetMaxLevel(isMelee), roll);

    private static int Bought(bool isMelee) => isMelee ? PlayerData.BuyMeleeAmount : PlayerData.BuyRangeAmount;

    private static void Count(bool isMelee)
    {
        if (isMelee) PlayerData.BuyMeleeAmount += 1;
        else PlayerData.BuyRangeAmount += 1;
    }
}
