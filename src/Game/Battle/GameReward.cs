using System.Globalization;
using System.Numerics;

namespace MergeLegion.Game.Battle;

/// <summary>One reward of a chest: a troop of a level, or coins. The amount is kept as its decimal text.</summary>
public sealed class GameReward
{
    public GameReward()
    {
    }

    public GameReward(RewardType rewardType, string amountStr)
    {
        this.rewardType = rewardType;
        this.amountStr = amountStr;
    }

    public RewardType rewardType;

    /// <summary>The troop's level or the number of coins, in decimal digits.</summary>
    public string? amountStr;

    /// <summary>The amount; empty or unreadable text reads as 0.</summary>
    public BigInteger amount
    {
        get => BigInteger.TryParse(amountStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : BigInteger.Zero;
        set => amountStr = value.ToString(CultureInfo.InvariantCulture);
    }
}
