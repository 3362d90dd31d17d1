namespace MergeLegion.Game.Data;

/// <summary>
/// The level of a troop handed out by the purchase buttons, from the best troop of that class on
/// the board: a bought troop is three levels below it, a troop granted for an advertisement one or
/// two levels below, a tutorial troop is level 1; never below level 1.
/// </summary>
public static class PurchaseLevel
{
    public const int Tutorial = 1;

    /// <summary>A paid troop: three levels below the best one.</summary>
    public static int Paid(int bestLevel) => Math.Max(bestLevel - 3, 1);

    /// <summary>A troop for a watched advertisement; <paramref name="roll"/> is drawn from 1 to 100, above 50 gives the better one.</summary>
    public static int Rewarded(int bestLevel, int roll) => Math.Max(roll > 50 ? bestLevel - 1 : bestLevel - 2, 1);
}
