using System.Globalization;

namespace MergeLegion.Bench.Faults;

/// <summary>
/// Every key the game stores, given values it could never have written (out of range, huge, of the other
/// kind, not in its form), then a start with the bot playing two attempts: the game must start, play and
/// end as usual, and a stage must not go back because of another key's value.
/// </summary>
internal sealed record StoredValueFaults(string Id, string Key, object Value)
{
    private static readonly string[] IntKeys =
    [
        "PlayerData_Stage", "PlayerData_BuyMeleeAmount", "PlayerData_BuyRangeAmount", "PlayerData_EnvironmentId",
        "PlayerData_PercentDecreaseEnemyDmg", "PlayerData_WinContinue", "PlayerSlotData_inited",
        "Sound", "Music", "Vibrate", "ShowRating", "TutStep1", "TutStep2",
    ];

    private static readonly string[] TextKeys =
    [
        "PlayerData_Coin", "PlayerData_UnlockTankLevels", "PlayerData_UnlockRangeLevels", "PlayerData_LooseLevelAmount",
        "PlayerData_ReceivedRewardWin", "PlayerData_ReceivedRewardLoose", "PlayerData_ReceivedRewardStart",
        "PlayerSlotData", "FirstLogin", "PlayerData_PendingReward",
    ];

    private static readonly object[] IntValues = [0, -1, int.MinValue, int.MaxValue, 1_000_000, "7x"];

    /// <summary>Text values: empty, garbage, a million digits, negative, pieces out of range, a board of giants, the other kind.</summary>
    private static object[] TextValues(Random random) =>
    [
        "",
        "|-|x-y|--|" + random.Next(),
        new string('9', 1_000_000),
        "-" + random.Next(1, 1_000_000).ToString(CultureInfo.InvariantCulture),
        string.Join('|', Enumerable.Range(0, 100_000).Select(i => (i % 7 - 3).ToString(CultureInfo.InvariantCulture) + "-2147483647")),
        string.Join('|', Enumerable.Repeat("2147483647-1", 16)),
        (int)random.Next(2, 1000),
    ];

    public static IReadOnlyList<StoredValueFaults> All(int seed)
    {
        var random = new Random(seed);
        var cases = new List<StoredValueFaults>();
        foreach (var key in IntKeys)
        {
            for (var i = 0; i < IntValues.Length; i++) cases.Add(new($"{key}-{i}", key, IntValues[i]));
        }

        foreach (var key in TextKeys)
        {
            var values = TextValues(random);
            for (var i = 0; i < values.Length; i++) cases.Add(new($"{key}-{i}", key, values[i]));
        }

        return cases;
    }

    public static void Run(StoredValueFaults fault, string played, string dataDir, FaultTally tally)
    {
        FaultCampaign.CopyFolder(played, dataDir);
        var stage = StoreProbe.Stage(dataDir);
        StoreProbe.Write(dataDir, fault.Key, fault.Value);
        var what = $"stored value {fault.Key} = {Shown(fault.Value)}";

        var run = GameRun.Start(dataDir, null, "--headless", "--autoplay", "2", "--seed", "9");
        tally.Run(what, run);
        tally.Time(what, run);
        if (!StoreProbe.IsIntact(dataDir)) tally.CorruptStore(what, "no whole store after the run");
        else if (fault.Key != "PlayerData_Stage" && StoreProbe.Stage(dataDir) < stage) tally.LostStage(what, $"stage {StoreProbe.Stage(dataDir)} after the run, {stage} before");
        else if (StoreProbe.Stage(dataDir) is < 1 or > 1000) tally.LostStage(what, $"stage {StoreProbe.Stage(dataDir)} after the run");
    }

    internal static string Shown(object value) => value is string { Length: > 24 } text ? text[..24] + $"… ({text.Length} characters)" : $"{value}";
}
