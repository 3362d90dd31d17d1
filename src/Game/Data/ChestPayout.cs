using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Data;

/// <summary>
/// Pays a chest's rewards as the chest screen reveals them: a troop on a free slot of the board (through
/// the board while it is on screen), coins on the balance. A full board takes whatever is still pending in
/// coins instead (<see cref="ChestCoinValue"/>).
/// </summary>
public static class ChestPayout
{
    /// <summary>The rewards still to reveal: as they are, or on a full board one coin reward worth them all (none when that is 0).</summary>
    public static List<GameReward> Pending(List<GameReward> rewards)
    {
        if (!PlayerSlotData.instance.IsFull()) return rewards;
        var coins = ChestCoinValue.Of(rewards, StatUtil.GetPrice(PlayerData.BuyMeleeAmount + 1), StatUtil.GetPrice(PlayerData.BuyRangeAmount + 1));
        return coins.IsZero ? [] : [new GameReward { rewardType = RewardType.Coin, amount = coins }];
    }

    public static void Troop(bool isMelee, int level) => PlayerSlotData.instance.SetSlotRandom(new SlotData(level, isMelee));

    public static void Coins(BigInteger amount) => PlayerData.Coin += amount;
}
