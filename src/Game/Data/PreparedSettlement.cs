using System.Numerics;

namespace MergeLegion.Game.Data;

/// <summary>
/// Both ways a battle can end, worked out when it starts for its stage and the troops bought so far: the
/// base reward of a win and of a loss and the text each is kept under. The frame that decides the battle
/// then stores what was prepared and allocates nothing; a battle decided on other terms than it was
/// prepared for is worked out afresh.
/// </summary>
internal sealed class PreparedSettlement
{
    private readonly int stage;
    private readonly int meleeBought;
    private readonly int rangeBought;
    private readonly BigInteger winCoins;
    private readonly BigInteger lossCoins;
    private readonly string winText;
    private readonly string lossText;

    private PreparedSettlement(int stage, int meleeBought, int rangeBought)
    {
        this.stage = stage;
        this.meleeBought = meleeBought;
        this.rangeBought = rangeBought;
        winCoins = GameOverReward.Base(stage, true, meleeBought, rangeBought);
        lossCoins = GameOverReward.Base(stage, false, meleeBought, rangeBought);
        winText = PendingReward.Text(stage, true, winCoins);
        lossText = PendingReward.Text(stage, false, lossCoins);
    }

    /// <summary>The settlement of a battle on the current stage with the current purchases.</summary>
    public static PreparedSettlement ForCurrentStage() => new(PlayerData.Stage, PlayerData.BuyMeleeAmount, PlayerData.BuyRangeAmount);

    /// <summary>True while the stage and the purchases are still those it was worked out for.</summary>
    public bool FitsCurrentStage() =>
        stage == PlayerData.Stage && meleeBought == PlayerData.BuyMeleeAmount && rangeBought == PlayerData.BuyRangeAmount;

    public int Stage => stage;

    public BigInteger Coins(bool won) => won ? winCoins : lossCoins;

    /// <summary>The outcome as <see cref="PendingReward"/> keeps it.</summary>
    public string Text(bool won) => won ? winText : lossText;
}
