using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Data;

/// <summary>One reward of a chest: a troop of a level, or a number of coins, kept as decimal text.</summary>
public sealed class GameReward
{
    public RewardType rewardType;

    /// <summary>The troop's level or the number of coins, in decimal digits.</summary>
    public string amountStr = string.Empty;

    public GameReward()
    {
    }

    public GameReward(RewardType type, string amount)
    {
        rewardType = type;
        amountStr = amount;
    }

    /// <summary>The amount as a number: empty text reads as 0, and so does text that is not a number (with a warning).</summary>
    public BigInteger amount
    {
        get
        {
            if (string.IsNullOrEmpty(amountStr)) return BigInteger.Zero;
            if (BigInteger.TryParse(amountStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
            Log.Warning($"GameReward: \"{amountStr}\" is not an amount; reading 0");
            return BigInteger.Zero;
        }
        set => amountStr = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The amount as a troop level, 1 or more (levels are small; anything else is clamped into range).</summary>
    public int level => (int)BigInteger.Clamp(amount, 1, int.MaxValue);

    public override string ToString() => $"{rewardType} {amountStr}";
}
