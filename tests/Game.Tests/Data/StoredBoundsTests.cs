/*
 * Starts the real game scene on a store holding one damaged entry and checks what the game reads,
 * logs and writes back. GameSceneFixture sets up the save, Prepare puts the bad value in, and Load
 * with some frames lets the game correct it. StoredValues.Check serves as a second opinion,
 * refusing the value before the run and accepting it after. The other tests cover the same bounds
 * on the PlayerData setters and the board's first-run flag.
 */
using System.Numerics;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Data;

/// <summary>Stored values outside what the game can reach start the game as usual, read within their bounds with one warning, and are rewritten so.</summary>
public sealed class StoredBoundsTests : IDisposable
{
    /// <summary>
    /// Follows the text of one slot, making a board of sixteen entries with only the first filled.
    /// </summary>
    private static readonly string EmptyBoardRest = string.Concat(Enumerable.Repeat("|null", 15));

    private readonly LogCapture log = new();

    /// <summary>
    /// Each row is a key, the stored value and the value expected after the run; the int or string
    /// type also picks the kind of preference written. Lists are repaired entry by entry: in
    /// 3-2147483647|0-4 the count for 3 is cut to the maximum and the entry for 0 is dropped.
    /// </summary>
    public static TheoryData<string, object, object> OutOfBounds => new()
    {
        { "PlayerData_Stage", 0, 1 },
        { "PlayerData_Stage", -1, 1 },
        { "PlayerData_Stage", int.MaxValue, StoredBounds.MaxStage },
        { "PlayerData_Coin", "-50", "0" },
        { "PlayerData_Coin", new string('9', 100_000), StoredBounds.MaxCoins.ToString() },
        { "PlayerData_Coin", "12abc", "0" },
        { "PlayerData_BuyMeleeAmount", int.MaxValue, StoredBounds.MaxPurchases },
        { "PlayerData_BuyRangeAmount", -3, 0 },
        { "PlayerData_LooseLevelAmount", "3-2147483647|0-4", $"3-{StoredBounds.MaxLosses}" },
        { "PlayerData_WinContinue", int.MaxValue, StoredBounds.MaxWinStreak },
        { "PlayerData_PercentDecreaseEnemyDmg", int.MinValue, -StoredBounds.MaxDifficulty },
        { "PlayerData_UnlockTankLevels", "1|2147483647|2", "1|2" },
        { "PlayerData_ReceivedRewardLoose", "0|5|-3", "5" },
        { "PlayerSlotData", "2147483647-1" + EmptyBoardRest, "12-1" + EmptyBoardRest },
        { "PlayerSlotData", "1000000000-0" + EmptyBoardRest, "12-0" + EmptyBoardRest },
        { "Sound", 7, 0 },
        { "TutStep1", 99, 4 },
    };

    public void Dispose() => log.Dispose();

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void A_value_out_of_bounds_starts_the_game_within_them_with_one_warning_and_is_rewritten(string key, object stored, object read)
    {
        using var game = new GameSceneFixture().Returning(3).Board((6, 2, true)).Prepare(() => Store(key, stored));
        // Must be read before Load, because the run rewrites the entry.
        Prefs.TryGetValue(key, out var before);
        Assert.False(StoredValues.Check(new Dictionary<string, PrefValue> { [key] = before }));

        game.Load();
        game.Frames(30);

        Assert.True(Prefs.TryGetValue(key, out var after));
        // Compares whole PrefValues, so a right number stored as the wrong kind fails too.
        Assert.Equal(read is int number ? PrefValue.FromInt(number) : PrefValue.FromString((string)read), after);
        Assert.Single(log.Warnings, line => line.Contains(key));
        // The coin row stores 100,000 digits, so a warning that quoted the value in full would
        // break this limit. The failure message is shortened for the same reason.
        Assert.All(log.Warnings, line => Assert.True(line.Length < 300, StoredBounds.Shown(line)));
        Assert.InRange(PlayerData.Stage, 1, StoredBounds.MaxStage);
        Assert.NotEmpty(GameSceneFixture.Units(EnemyType.Enemy));
        Assert.True(StoredValues.Check(new Dictionary<string, PrefValue> { [key] = after }));
    }

    /// <summary>
    /// Assigning int.MaxValue already stores the bound, so the following += 1 starts from there.
    /// Without the cut in the setter, the addition would wrap to a negative count.
    /// </summary>
    [Fact]
    public void Counts_and_coins_stop_at_their_bounds_instead_of_wrapping()
    {
        using var game = new GameSceneFixture().Returning(3).Load();
        PlayerData.BuyMeleeAmount = int.MaxValue;
        PlayerData.BuyMeleeAmount += 1;
        PlayerData.WinContinue = int.MaxValue;
        PlayerData.WinContinue += 1;
        PlayerData.Coin = StoredBounds.MaxCoins;
        PlayerData.Coin += 1000;
        PlayerData.Stage = StoredBounds.MaxStage;
        PlayerData.Stage += 1;

        Assert.Equal(StoredBounds.MaxPurchases, PlayerData.BuyMeleeAmount);
        Assert.Equal(StoredBounds.MaxWinStreak, PlayerData.WinContinue);
        Assert.Equal(StoredBounds.MaxCoins, PlayerData.Coin);
        Assert.Equal(StoredBounds.MaxStage, PlayerData.Stage);
        PlayerData.Coin = -BigInteger.One;
        Assert.Equal(BigInteger.Zero, PlayerData.Coin);
    }

    /// <summary>
    /// The board holds a level 7 melee troop in slot 6 and a level 4 ranged one in slot 2, but the
    /// flag that marks it as set up is gone. Loading must set the flag again and leave exactly
    /// these two troops, with no starter troop added or put in their place.
    /// </summary>
    [Fact]
    public void A_lost_first_run_flag_never_replaces_a_troop_on_the_board()
    {
        using var game = new GameSceneFixture().Returning(9).Board((6, 7, true), (2, 4, false))
            .Prepare(() => Prefs.DeleteKey("PlayerSlotData_inited"));

        game.Load();

        Assert.Equal("7-1", PlayerSlotData.instance.GetSlotData(6)?.ToString());
        Assert.Equal("4-0", PlayerSlotData.instance.GetSlotData(2)?.ToString());
        Assert.Equal(2, PlayerSlotData.instance.GetAllSlotData().Count(slot => slot != null));
        Assert.True(PlayerSlotData.instance.inited);
    }

    /// <summary>
    /// Theory data arrives as object, so the runtime type picks the setter; a value that is not an
    /// int must be a string or the cast throws.
    /// </summary>
    private static void Store(string key, object value)
    {
        if (value is int number) Prefs.SetInt(key, number);
        else Prefs.SetString(key, (string)value);
    }
}
