using System.Numerics;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Game.Data;

/// <summary>
/// What a decided battle moves, in one place. In the frame that decides the match its base reward is
/// fixed (<see cref="GameOverReward"/>), the progress counters move (<see cref="GameOverCounters"/>) and
/// the outcome is kept in the store (<see cref="PendingReward"/>), so a game that stops on any screen
/// after the battle (a chest, the rating prompt, the game-over screen) pays it at the next start. The
/// screens only show the settled reward and say which multiple of it the player took. A battle is
/// prepared when it starts (<see cref="Prepare"/>), so the frame that decides it only stores values.
/// </summary>
public static class MatchOutcome
{
    private static PreparedSettlement? prepared;

    /// <summary>Works out both outcomes of the battle starting on the current stage, for the frame that decides it.</summary>
    public static void Prepare()
    {
        prepared = PreparedSettlement.ForCurrentStage();
        PlayerData.PrepareLoss(prepared.Stage);
    }

    /// <summary>Settles the battle just decided on the current stage; returns its base reward.</summary>
    public static BigInteger Settle(bool won)
    {
        var settlement = prepared is { } ready && ready.FitsCurrentStage() ? ready : PreparedSettlement.ForCurrentStage();
        prepared = null;
        GameOverCounters.Apply(settlement.Stage, won);
        PendingReward.Keep(settlement.Text(won));
        return settlement.Coins(won);
    }

    /// <summary>The base reward of the battle settled on the current stage; a battle not settled yet is settled now.</summary>
    public static BigInteger BaseReward(bool won) =>
        PendingReward.TryKept(PlayerData.Stage, won, out var coins) ? coins : Settle(won);

    /// <summary>Pays the settled battle with the coins taken; a won stage is a checkpoint worth a copy of the store.</summary>
    public static void Pay(bool won, BigInteger coins)
    {
        PendingReward.Pay(won, coins);
        if (won) Prefs.KeepCopy();
    }
}
