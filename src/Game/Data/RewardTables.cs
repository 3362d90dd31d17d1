using System.Globalization;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// The chests of the stages and which battles pay them. Start chests open when a stage is first entered
/// (on a boss stage after the warning); end chests follow the battle (<see cref="TakeEndChest"/>): wins on 5,
/// 15, 17 and 20, the 200000 coins of a won stage 12, the second loss on 12 and the stage-21 consolation.
/// </summary>
public static class RewardTables
{
    /// <summary>The stage whose win always pays a chest of coins, and whose second loss pays its end chest.</summary>
    private const int CoinChestStage = 12;

    private const int CoinChestAmount = 200000;

    /// <summary>The stage whose loss, after the coin offer was taken twice there, pays two troops.</summary>
    private const int OfferConsolationStage = 21;

    private const int ConsolationLevel = 6;

    private static readonly int[] ChestWinStages = { 5, 15, 17, 20 };

    public static Dictionary<int, GameRewards> GameRewardsByLevel() => new()
    {
        [3] = new(Tank(2)),
        [4] = new(Coins(300)),
        [7] = new(Range(3), Coins(500)),
        [9] = new(Tank(4)),
        [14] = new(Range(5), Tank(5)),
        [18] = new(Coins(25000)),
    };

    public static Dictionary<int, GameRewards> EndGameRewardsByLevel() => new()
    {
        [5] = new(Tank(3), Coins(800)),
        // A won stage 12 always pays 200000 coins; this entry is the chest of a second loss there.
        [12] = new(Tank(5), Range(5)),
        [15] = new(Range(6)),
        [17] = new(Coins(40000), Tank(6)),
        [20] = new(Tank(7), Range(7)),
        // Stage 21 pays two level-6 troops after two coin offers taken there; the entry enables it.
        [21] = new(Range(6), Tank(6)),
    };

    /// <summary>True when the stage has a start chest the player has not opened yet.</summary>
    public static bool StartChestDue(IReadOnlyDictionary<int, GameRewards> startChests, int stage) =>
        startChests.ContainsKey(stage) && !PlayerData.ReceivedRewardStart.Contains(stage);

    /// <summary>The stage's start chest, marked as opened for good.</summary>
    public static List<GameReward> TakeStartChest(IReadOnlyDictionary<int, GameRewards> startChests, int stage)
    {
        var received = PlayerData.ReceivedRewardStart;
        received.Add(stage);
        PlayerData.ReceivedRewardStart = received;
        return startChests[stage].gameRewards;
    }

    /// <summary>
    /// The chest a battle just decided pays before the game-over screen, or none; only stages with an
    /// entry in <paramref name="endChests"/> pay one. Asked before the battle's outcome is settled, so the
    /// losses counted are those before this one. A loss chest is paid once per stage: it is marked here.
    /// </summary>
    public static List<GameReward>? TakeEndChest(IReadOnlyDictionary<int, GameRewards> endChests, int stage, bool won)
    {
        if (!endChests.TryGetValue(stage, out var rewards)) return null;
        if (won)
        {
            if (stage == CoinChestStage) return [Coins(CoinChestAmount)];
            return Array.IndexOf(ChestWinStages, stage) >= 0 ? rewards.gameRewards : null;
        }

        if (PlayerData.ReceivedRewardLooseOf(stage)) return null;
        List<GameReward>? chest = stage switch
        {
            CoinChestStage when PlayerData.LooseAmount.GetValueOrDefault(stage) == 1 => rewards.gameRewards,
            OfferConsolationStage when Config.ViewOfferAmount.GetValueOrDefault(stage) == 2 => [Range(ConsolationLevel), Tank(ConsolationLevel)],
            _ => null,
        };
        if (chest == null) return null;
        var given = PlayerData.ReceivedRewardLoose;
        given.Add(stage);
        PlayerData.ReceivedRewardLoose = given;
        return chest;
    }

    private static GameReward Tank(int level) => new(RewardType.CharTank, level.ToString(CultureInfo.InvariantCulture));

    private static GameReward Range(int level) => new(RewardType.CharRange, level.ToString(CultureInfo.InvariantCulture));

    private static GameReward Coins(int amount) => new(RewardType.Coin, amount.ToString(CultureInfo.InvariantCulture));
}
