namespace MergeLegion.Game.Data;

/// <summary>What a chest reward gives; the numbers are fixed because authored reward lists refer to them.</summary>
public enum RewardType
{
    /// <summary>A melee troop; the amount is its level.</summary>
    CharTank = 0,

    /// <summary>A ranged troop; the amount is its level.</summary>
    CharRange = 1,

    /// <summary>Coins; the amount is their number.</summary>
    Coin = 2,
}
