using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// What a chest pays in coins when the board has no room: every troop reward is worth its level times
/// the price of the next troop of its class, and coin rewards count as they are.
/// </summary>
public static class ChestCoinValue
{
    public static BigInteger Of(IEnumerable<GameReward> rewards, BigInteger nextMeleePrice, BigInteger nextRangePrice)
    {
        var total = BigInteger.Zero;
        foreach (var reward in rewards)
        {
            switch (reward.rewardType)
            {
                case RewardType.CharTank:
                    total += nextMeleePrice * reward.amount;
                    break;
                case RewardType.CharRange:
                    total += nextRangePrice * reward.amount;
                    break;
                case RewardType.Coin:
                    total += reward.amount;
                    break;
                default:
                    Log.Warning($"Chest: reward {reward} has no known kind; it pays nothing");
                    break;
            }
        }

        return total;
    }
}
