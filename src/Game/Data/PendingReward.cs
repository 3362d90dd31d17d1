using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Game.Data;

/// <summary>
/// The outcome of a battle between the game-over screen opening and the reward being paid, kept under
/// "PlayerData_PendingReward" as stage-won-coins (7-1-130: stage 7 won, 130 coins). It is stored in the
/// same frame as the counters the game-over screen moves and cleared in the same frame as the reward is
/// paid, so a game that stops in between pays the base reward (and advances a won stage) at its next
/// start: the stage is never lost and never paid twice.
/// </summary>
public static class PendingReward
{
    internal const string Key = "PlayerData_PendingReward";

    // A stage, the outcome, the most coins there can be and the two dashes.
    private const int MaxLength = 4 + 1 + StoredBounds.MaxCoinDigits + 2;

    public static void Keep(int stage, bool won, BigInteger coins) => Keep(Text(stage, won, coins));

    /// <summary>Keeps an outcome already written out by <see cref="Text"/>.</summary>
    public static void Keep(string text) => Prefs.SetString(Key, text);

    /// <summary>The outcome as it is kept, the coins held within the stored bounds.</summary>
    public static string Text(int stage, bool won, BigInteger coins) => Encode(stage, won, StoredBounds.Coins(coins));

    /// <summary>The coins of the outcome kept for this stage and outcome; false when none is kept.</summary>
    public static bool TryKept(int stage, bool won, out BigInteger coins)
    {
        if (TryDecode(Prefs.GetString(Key), out var keptStage, out var keptWon, out coins) && keptStage == stage && keptWon == won) return true;
        coins = BigInteger.Zero;
        return false;
    }

    /// <summary>Pays the reward: coins added, a won stage advanced, the outcome forgotten, all in one frame.</summary>
    public static void Pay(bool won, BigInteger coins)
    {
        if (won) PlayerData.Stage += 1;
        PlayerData.Coin += coins;
        Prefs.DeleteKey(Key);
    }

    /// <summary>At the start of an attempt: pays an outcome the last run left unpaid, when it is of the stage the player is on.</summary>
    public static void PayIfLeft()
    {
        if (!Prefs.HasKey(Key)) return;
        if (!TryDecode(Prefs.GetString(Key), out var stage, out var won, out var coins) || stage != PlayerData.Stage)
        {
            Prefs.DeleteKey(Key);
            return;
        }

        Log.Info($"The reward of stage {stage} was not taken before the game stopped; paying {coins} coins now");
        Pay(won, coins);
    }

    internal static string Encode(int stage, bool won, BigInteger coins) =>
        string.Create(CultureInfo.InvariantCulture, $"{stage}-{(won ? 1 : 0)}-{coins}");

    /// <summary>Reads a kept outcome; false for text that is not one within the stored bounds.</summary>
    internal static bool TryDecode(string text, out int stage, out bool won, out BigInteger coins)
    {
        stage = 0;
        won = false;
        coins = BigInteger.Zero;
        if (text.Length > MaxLength) return false;
        var pieces = text.Split('-');
        if (pieces.Length != 3 || !StoreText.TryParseInt(pieces[0], out stage) || pieces[1] is not ("0" or "1")) return false;
        if (stage < 1 || stage > StoredBounds.MaxStage || pieces[2].Length > StoredBounds.MaxCoinDigits) return false;
        won = pieces[1] == "1";
        return BigInteger.TryParse(pieces[2], NumberStyles.None, CultureInfo.InvariantCulture, out coins);
    }
}
