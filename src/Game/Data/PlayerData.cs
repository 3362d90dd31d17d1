using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// The player's progress in the preference store: stage, coins, purchases, troop levels reached,
/// losses per stage, rewards handed out and two difficulty counters. Every read goes to the store
/// and every write goes back at once, except the loss counts and the start rewards, which are read
/// once per run and then kept. Text that does not follow the stored forms never breaks a read: the
/// bad part is skipped (or the default read) with a warning, and the text stays until the next write.
/// </summary>
public static class PlayerData
{
    private const string StageKey = "PlayerData_Stage";
    private const string CoinKey = "PlayerData_Coin";
    private const string BuyMeleeAmountKey = "PlayerData_BuyMeleeAmount";
    private const string BuyRangeAmountKey = "PlayerData_BuyRangeAmount";
    private const string UnlockTankLevelsKey = "PlayerData_UnlockTankLevels";
    private const string UnlockRangeLevelsKey = "PlayerData_UnlockRangeLevels";
    private const string EnvironmentIdKey = "PlayerData_EnvironmentId";
    private const string LooseAmountKey = "PlayerData_LooseLevelAmount";
    private const string ReceivedRewardWinKey = "PlayerData_ReceivedRewardWin";
    private const string ReceivedRewardLooseKey = "PlayerData_ReceivedRewardLoose";
    private const string ReceivedRewardStartKey = "PlayerData_ReceivedRewardStart";
    private const string PercentDecreaseEnemyDmgKey = "PlayerData_PercentDecreaseEnemyDmg";
    private const string WinContinueKey = "PlayerData_WinContinue";

    private static OrderedDictionary<int, int>? looseAmount;
    private static List<int>? receivedRewardStart;

    /// <summary>The current stage, 1 for the first.</summary>
    public static int Stage
    {
        get => Prefs.GetInt(StageKey, 1);
        set => Prefs.SetInt(StageKey, value);
    }

    /// <summary>The coin balance, stored as its decimal text. Every write posts <see cref="EventID.CoinChange"/>.</summary>
    public static BigInteger Coin
    {
        get
        {
            var text = Prefs.GetString(CoinKey, "0");
            if (BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coin)) return coin;
            Log.Warning($"{CoinKey}: \"{text}\" is not a number; reading 0");
            return BigInteger.Zero;
        }
        set
        {
            Prefs.SetString(CoinKey, value.ToString(CultureInfo.InvariantCulture));
            EventDispatcher.Instance.PostEvent(EventID.CoinChange, null);
        }
    }

    /// <summary>Melee troops bought with coins so far; prices the next one.</summary>
    public static int BuyMeleeAmount
    {
        get => Prefs.GetInt(BuyMeleeAmountKey);
        set => Prefs.SetInt(BuyMeleeAmountKey, value);
    }

    /// <summary>Ranged troops bought with coins so far; prices the next one.</summary>
    public static int BuyRangeAmount
    {
        get => Prefs.GetInt(BuyRangeAmountKey);
        set => Prefs.SetInt(BuyRangeAmountKey, value);
    }

    /// <summary>The melee levels the player has ever had on the board (a new list on every read).</summary>
    public static List<int> UnlockTankLevels
    {
        get
        {
            var text = Prefs.GetString(UnlockTankLevelsKey);
            Log.Info("UnlockTankLevels dt:" + text);
            return StoreText.SplitInts(text, UnlockTankLevelsKey);
        }
        set
        {
            if (WriteList(UnlockTankLevelsKey, value) is { } text) Log.Info("UnlockTankLevels:" + text);
        }
    }

    /// <summary>The ranged levels the player has ever had on the board (a new list on every read).</summary>
    public static List<int> UnlockRangeLevels
    {
        get => ReadList(UnlockRangeLevelsKey);
        set => WriteList(UnlockRangeLevelsKey, value);
    }

    /// <summary>A scenery index kept in the store; nothing in the game uses it.</summary>
    public static int EnvironmentId
    {
        get => Prefs.GetInt(EnvironmentIdKey);
        set => Prefs.SetInt(EnvironmentIdKey, value);
    }

    /// <summary>
    /// Losses per stage; a stage without an entry has not been lost. Read from the store once and
    /// kept for the rest of the run (the same map every time); changed only by
    /// <see cref="AddLooseLevelAmount"/>.
    /// </summary>
    public static IReadOnlyDictionary<int, int> LooseAmount => LooseCounts;

    /// <summary>Stages whose win reward was taken (a new list on every read).</summary>
    public static List<int> ReceivedRewardWin
    {
        get => ReadList(ReceivedRewardWinKey);
        set => WriteList(ReceivedRewardWinKey, value);
    }

    /// <summary>Stages whose loss reward was handed out (a new list on every read).</summary>
    public static List<int> ReceivedRewardLoose
    {
        get => ReadList(ReceivedRewardLooseKey);
        set => WriteList(ReceivedRewardLooseKey, value);
    }

    /// <summary>
    /// Stages whose start reward was handed out. Read from the store once and kept: every read returns
    /// the same list, which the match appends to and assigns back. Assigning stores the list and keeps
    /// it as the list later reads return, so a read always shows what was last stored.
    /// </summary>
    public static List<int> ReceivedRewardStart
    {
        get => receivedRewardStart ??= ReadList(ReceivedRewardStartKey);
        set
        {
            if (WriteList(ReceivedRewardStartKey, value) != null) receivedRewardStart = value;
        }
    }

    /// <summary>The difficulty percentage kept by the game-over screen; stored as given, negative included.</summary>
    public static int PercentDecreaseEnemyDmg
    {
        get => Prefs.GetInt(PercentDecreaseEnemyDmgKey);
        set => Prefs.SetInt(PercentDecreaseEnemyDmgKey, value);
    }

    /// <summary>The win-streak counter kept by the game-over screen; a negative value is stored as 0.</summary>
    public static int WinContinue
    {
        get => Prefs.GetInt(WinContinueKey);
        set => Prefs.SetInt(WinContinueKey, Math.Max(0, value));
    }

    private static OrderedDictionary<int, int> LooseCounts =>
        looseAmount ??= LossCountText.Decode(Prefs.GetString(LooseAmountKey), LooseAmountKey);

    /// <summary>Adds <paramref name="am"/> losses to <paramref name="stage"/> and stores the map.</summary>
    public static void AddLooseLevelAmount(int stage, int am)
    {
        LossCountText.Add(LooseCounts, stage, am);
        SaveLooseLevelAmount();
    }

    /// <summary>Stores the kept loss counts.</summary>
    public static void SaveLooseLevelAmount() => Prefs.SetString(LooseAmountKey, LossCountText.Encode(LooseCounts));

    /// <summary>Forgets the kept loss counts and start rewards, as a new run of the game would.</summary>
    internal static void ResetCaches()
    {
        looseAmount = null;
        receivedRewardStart = null;
    }

    private static List<int> ReadList(string key) => StoreText.SplitInts(Prefs.GetString(key), key);

    // Returns the stored text, or null when there was no list to store.
    private static string? WriteList(string key, List<int> list)
    {
        if (list is null)
        {
            Log.Warning($"{key}: a missing list was not stored");
            return null;
        }

        var text = StoreText.JoinInts(list);
        Prefs.SetString(key, text);
        return text;
    }
}
