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
/// once per run and then kept. Every value is read and written within <see cref="StoredBounds"/>. Text
/// that does not follow the stored forms never breaks a read: the bad part is skipped (or the default
/// read) with a warning, and the text stays until the next write (or until <see cref="StoredValues.Heal"/>).
/// </summary>
public static class PlayerData
{
    internal const string StageKey = "PlayerData_Stage";
    internal const string CoinKey = "PlayerData_Coin";
    internal const string BuyMeleeAmountKey = "PlayerData_BuyMeleeAmount";
    internal const string BuyRangeAmountKey = "PlayerData_BuyRangeAmount";
    internal const string UnlockTankLevelsKey = "PlayerData_UnlockTankLevels";
    internal const string UnlockRangeLevelsKey = "PlayerData_UnlockRangeLevels";
    private const string EnvironmentIdKey = "PlayerData_EnvironmentId";
    internal const string LooseAmountKey = "PlayerData_LooseLevelAmount";
    internal const string ReceivedRewardWinKey = "PlayerData_ReceivedRewardWin";
    internal const string ReceivedRewardLooseKey = "PlayerData_ReceivedRewardLoose";
    internal const string ReceivedRewardStartKey = "PlayerData_ReceivedRewardStart";
    internal const string PercentDecreaseEnemyDmgKey = "PlayerData_PercentDecreaseEnemyDmg";
    internal const string WinContinueKey = "PlayerData_WinContinue";

    private static OrderedDictionary<int, int>? looseAmount;
    private static List<int>? receivedRewardStart;

    // The stored text of the loss counts with one more loss at a stage, worked out before the loss.
    private static (int Stage, string Text)? preparedLoss;

    /// <summary>The current stage, 1 for the first, <see cref="StoredBounds.MaxStage"/> at most.</summary>
    public static int Stage
    {
        get => StoredBounds.Within(StageKey, Prefs.GetInt(StageKey, 1), 1, StoredBounds.MaxStage);
        set => Prefs.SetInt(StageKey, Math.Clamp(value, 1, StoredBounds.MaxStage));
    }

    /// <summary>
    /// The coin balance, stored as its decimal text, never below 0 nor above <see cref="StoredBounds.MaxCoins"/>.
    /// Every write posts <see cref="EventID.CoinChange"/>.
    /// </summary>
    public static BigInteger Coin
    {
        get => StoredBounds.Coins(CoinKey, Prefs.GetString(CoinKey, "0"));
        set
        {
            Prefs.SetString(CoinKey, StoredBounds.Coins(value).ToString(CultureInfo.InvariantCulture));
            EventDispatcher.Instance.PostEvent(EventID.CoinChange, null);
        }
    }

    /// <summary>Melee troops bought with coins so far; prices the next one.</summary>
    public static int BuyMeleeAmount
    {
        get => ReadCount(BuyMeleeAmountKey, StoredBounds.MaxPurchases);
        set => Prefs.SetInt(BuyMeleeAmountKey, Math.Clamp(value, 0, StoredBounds.MaxPurchases));
    }

    /// <summary>Ranged troops bought with coins so far; prices the next one.</summary>
    public static int BuyRangeAmount
    {
        get => ReadCount(BuyRangeAmountKey, StoredBounds.MaxPurchases);
        set => Prefs.SetInt(BuyRangeAmountKey, Math.Clamp(value, 0, StoredBounds.MaxPurchases));
    }

    /// <summary>The melee levels the player has ever had on the board (a new list on every read).</summary>
    public static List<int> UnlockTankLevels
    {
        get
        {
            var text = Prefs.GetString(UnlockTankLevelsKey);
            Log.Info("UnlockTankLevels dt:" + StoredBounds.Shown(text));
            return TroopLevels(text, UnlockTankLevelsKey, isMelee: true);
        }
        set
        {
            if (WriteList(UnlockTankLevelsKey, value) is { } text) Log.Info("UnlockTankLevels:" + text);
        }
    }

    /// <summary>The ranged levels the player has ever had on the board (a new list on every read).</summary>
    public static List<int> UnlockRangeLevels
    {
        get => TroopLevels(Prefs.GetString(UnlockRangeLevelsKey), UnlockRangeLevelsKey, isMelee: false);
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

    /// <summary>True when the loss reward of the stage was handed out; read from the store like <see cref="ReceivedRewardLoose"/>, without a list.</summary>
    public static bool ReceivedRewardLooseOf(int stage) => StageListHolds(Prefs.GetString(ReceivedRewardLooseKey), ReceivedRewardLooseKey, stage);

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

    /// <summary>The difficulty percentage kept by the game-over screen; negative included, held within ±<see cref="StoredBounds.MaxDifficulty"/>.</summary>
    public static int PercentDecreaseEnemyDmg
    {
        get => StoredBounds.Within(PercentDecreaseEnemyDmgKey, Prefs.GetInt(PercentDecreaseEnemyDmgKey), -StoredBounds.MaxDifficulty, StoredBounds.MaxDifficulty);
        set => Prefs.SetInt(PercentDecreaseEnemyDmgKey, Math.Clamp(value, -StoredBounds.MaxDifficulty, StoredBounds.MaxDifficulty));
    }

    /// <summary>The win-streak counter kept by the game-over screen; a negative value is stored as 0.</summary>
    public static int WinContinue
    {
        get => ReadCount(WinContinueKey, StoredBounds.MaxWinStreak);
        set => Prefs.SetInt(WinContinueKey, Math.Clamp(value, 0, StoredBounds.MaxWinStreak));
    }

    private static OrderedDictionary<int, int> LooseCounts =>
        looseAmount ??= LossCountText.Decode(Prefs.GetString(LooseAmountKey), LooseAmountKey);

    /// <summary>Adds <paramref name="am"/> losses to <paramref name="stage"/> and stores the map; a stage outside the stage range is not counted.</summary>
    public static void AddLooseLevelAmount(int stage, int am)
    {
        if (stage < 1 || stage > StoredBounds.MaxStage)
        {
            Log.Warning($"{LooseAmountKey}: there is no stage {StoreText.Format(stage)} to count a loss for");
            return;
        }

        var prepared = preparedLoss;
        preparedLoss = null;
        LossCountText.Add(LooseCounts, stage, am);
        if (am == 1 && prepared is { } loss && loss.Stage == stage) Prefs.SetString(LooseAmountKey, loss.Text);
        else SaveLooseLevelAmount();
    }

    /// <summary>
    /// Works out the stored text the loss counts take with one more loss at <paramref name="stage"/>, and
    /// makes room for the stage, so that the next <see cref="AddLooseLevelAmount"/> of that one loss only
    /// stores it: the frame that decides a battle allocates nothing.
    /// </summary>
    public static void PrepareLoss(int stage)
    {
        preparedLoss = null;
        if (stage < 1 || stage > StoredBounds.MaxStage) return;
        var counts = new OrderedDictionary<int, int>(LooseCounts);
        LossCountText.Add(counts, stage, 1);
        LooseCounts.EnsureCapacity(counts.Count);
        preparedLoss = (stage, LossCountText.Encode(counts));
    }

    /// <summary>Stores the kept loss counts.</summary>
    public static void SaveLooseLevelAmount() => Prefs.SetString(LooseAmountKey, LossCountText.Encode(LooseCounts));

    /// <summary>Forgets the kept loss counts and start rewards, as a new run of the game would.</summary>
    internal static void ResetCaches()
    {
        looseAmount = null;
        receivedRewardStart = null;
        preparedLoss = null;
    }

    private static int ReadCount(string key, int max) => StoredBounds.Within(key, Prefs.GetInt(key), 0, max);

    private static List<int> ReadList(string key) => StageList(Prefs.GetString(key), key);

    /// <summary>A stage list: stages of the stage range, one entry per stage at most.</summary>
    internal static List<int> StageList(string text, string key, bool warn = true) =>
        StoreText.SplitInts(text, key, 1, StoredBounds.MaxStage, StoredBounds.MaxStage, warn);

    /// <summary>Whether the <see cref="StageList"/> of the text holds the stage.</summary>
    private static bool StageListHolds(string text, string key, int stage) =>
        StoreText.ContainsInt(text, key, 1, StoredBounds.MaxStage, StoredBounds.MaxStage, stage);

    internal static List<int> TroopLevels(string text, string key, bool isMelee, bool warn = true)
    {
        var max = StoredBounds.MaxTroopLevel(isMelee);
        return StoreText.SplitInts(text, key, 1, max, max, warn);
    }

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
