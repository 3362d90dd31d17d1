using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// Every stored value the game reads, with the form in which it reads it. <see cref="Check"/> tells
/// whether stored values all lie within <see cref="StoredBounds"/> (the store keeps no copy of values
/// that do not); <see cref="Heal"/> rewrites each value that does not with what the game reads for it,
/// with one warning, so it reads cleanly from then on. Keys the game never reads are left alone.
/// </summary>
public static class StoredValues
{
    /// <summary>The analytics' date of the first start (a short date text); anything longer is no date.</summary>
    private const string FirstLoginKey = "FirstLogin";

    private const int MaxDateLength = 64;

    /// <summary>The value the game reads for a stored one, or null when it reads the default.</summary>
    private delegate PrefValue? Normaliser(string key, PrefValue stored, bool warn);

    private static readonly (string Key, Normaliser Normalise)[] Entries =
    [
        (PlayerData.StageKey, Int(1, StoredBounds.MaxStage)),
        (PlayerData.CoinKey, Text((key, text, warn) => StoredBounds.Coins(key, text, warn).ToString(CultureInfo.InvariantCulture))),
        (PlayerData.BuyMeleeAmountKey, Int(0, StoredBounds.MaxPurchases)),
        (PlayerData.BuyRangeAmountKey, Int(0, StoredBounds.MaxPurchases)),
        (PlayerData.UnlockTankLevelsKey, Text((key, text, warn) => StoreText.JoinInts(PlayerData.TroopLevels(text, key, isMelee: true, warn)))),
        (PlayerData.UnlockRangeLevelsKey, Text((key, text, warn) => StoreText.JoinInts(PlayerData.TroopLevels(text, key, isMelee: false, warn)))),
        (PlayerData.LooseAmountKey, Text((key, text, warn) => LossCountText.Encode(LossCountText.Decode(text, key, warn)))),
        (PlayerData.ReceivedRewardWinKey, Text(StageList)),
        (PlayerData.ReceivedRewardLooseKey, Text(StageList)),
        (PlayerData.ReceivedRewardStartKey, Text(StageList)),
        (PlayerData.PercentDecreaseEnemyDmgKey, Int(-StoredBounds.MaxDifficulty, StoredBounds.MaxDifficulty)),
        (PlayerData.WinContinueKey, Int(0, StoredBounds.MaxWinStreak)),
        (PlayerSlotData.name, Text(Board)),
        (PlayerSlotData.InitedKey, Flag(onlyOn: 1)),
        (StringDefine.Sound, Flag(onlyOn: 1)),
        (StringDefine.Music, Flag(onlyOn: 1)),
        (StringDefine.Vibrate, Flag(onlyOn: 1)),
        (StringDefine.ShowRating, Flag(onlyOff: 0)),
        (StringDefine.TutStep1, Int(0, TutorialProgress.MergeDone)),
        (StringDefine.TutStep2, Int(0, 1)),
        (FirstLoginKey, Text((_, text, _) => text.Length <= MaxDateLength ? text : null)),
        (PendingReward.Key, Text((_, text, _) => PendingReward.TryDecode(text, out _, out _, out _) ? text : null)),
    ];

    /// <summary>True when every value the game reads lies within its bounds; for <see cref="Prefs.ValuesCheck"/>.</summary>
    public static bool Check(IReadOnlyDictionary<string, PrefValue> values)
    {
        foreach (var (key, normalise) in Entries)
        {
            if (values.TryGetValue(key, out var stored) && normalise(key, stored, warn: false) != stored) return false;
        }

        return true;
    }

    /// <summary>Rewrites the stored values that lie outside their bounds with what the game reads for them.</summary>
    public static void Heal()
    {
        foreach (var (key, normalise) in Entries)
        {
            if (!Prefs.TryGetValue(key, out var stored)) continue;
            var read = normalise(key, stored, warn: true);
            if (read == stored) continue;
            if (read is { } value) Prefs.SetValue(key, value);
            else Prefs.DeleteKey(key);
        }
    }

    private static Normaliser Int(int min, int max) => (key, stored, warn) =>
        stored.Type == PrefType.Int ? PrefValue.FromInt(StoredBounds.Within(key, stored.Int, min, max, warn)) : null;

    /// <summary>An on/off flag read as "on only when 1" (or "off only when 0"), stored as that 1 or 0.</summary>
    private static Normaliser Flag(int? onlyOn = null, int? onlyOff = null) => (key, stored, warn) =>
    {
        if (stored.Type != PrefType.Int) return null;
        var on = onlyOn is { } one ? stored.Int == one : stored.Int != onlyOff;
        if (warn && stored.Int is not (0 or 1)) Log.Warning($"{key}: {StoreText.Format(stored.Int)} is neither 0 nor 1; reading {(on ? 1 : 0)}");
        return PrefValue.FromInt(on ? 1 : 0);
    };

    private static Normaliser Text(Func<string, string, bool, string?> read) => (key, stored, warn) =>
        stored.Type == PrefType.String && read(key, stored.Text!, warn) is { } text ? PrefValue.FromString(text) : null;

    private static string StageList(string key, string text, bool warn) => StoreText.JoinInts(PlayerData.StageList(text, key, warn));

    private static string Board(string key, string text, bool warn)
    {
        var board = new SlotData?[PlayerSlotData.maxSlot];
        PlayerSlotData.Read(text, board, warn);
        return PlayerSlotData.Text(board);
    }
}
