using System.Globalization;

namespace MergeLegion.Game.Data;

/// <summary>
/// The chests of the stages. Start chests open when a stage is first entered (on a boss stage after
/// the warning); end chests follow the battle on the stages the match flow picks: wins on 5, 15, 17
/// and 20, the 200000 coins of a won stage 12, the second loss on 12 and the stage-21 consolation.
/// </summary>
public static class RewardTables
{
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

    private static GameReward Tank(int level) => new(RewardType.CharTank, level.ToString(CultureInfo.InvariantCulture));

    private static GameReward Range(int level) => new(RewardType.CharRange, level.ToString(CultureInfo.InvariantCulture));

    private static GameReward Coins(int amount) => new(RewardType.Coin, amount.ToString(CultureInfo.InvariantCulture));
}
