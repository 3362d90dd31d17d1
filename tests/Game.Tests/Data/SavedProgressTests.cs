/*
 * Fills a SQLite store in a temporary directory with progress and a board, closes it and opens a
 * second backend on the same directory. ForgetRun drops what the running game holds in memory, so
 * the values compared afterwards have to come from disk. Each test instance has a directory of its
 * own, which Dispose deletes.
 */
using System.Numerics;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

/// <summary>Progress and board written to the store on disk are all there after the game restarts.</summary>
public sealed class SavedProgressTests : StoreTest
{
    /// <summary>
    /// The random part keeps test runs at the same time from sharing one database.
    /// </summary>
    private readonly string dataDirectory =
        Path.Combine(Path.GetTempPath(), "mergelegion-progress-" + Guid.NewGuid().ToString("N"));

    public SavedProgressTests()
    {
        Directory.CreateDirectory(dataDirectory);
    }

    public override void Dispose()
    {
        // Moves Prefs off the directory before it is deleted, so nothing goes on using a store
        // whose files are gone; the base class cleans up last.
        Prefs.Use(new MemoryPrefsBackend());
        Directory.Delete(dataDirectory, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Progress_and_board_survive_a_restart()
    {
        Prefs.Use(new SqlitePrefsBackend(dataDirectory));
        PlayerData.Stage = 12;
        // Twenty digits, more than a long can hold, so a store that narrowed the balance would be
        // caught.
        PlayerData.Coin = BigInteger.Parse("98765432109876543210");
        PlayerData.BuyMeleeAmount = 7;
        PlayerData.BuyRangeAmount = 3;
        PlayerData.EnvironmentId = 2;
        PlayerData.PercentDecreaseEnemyDmg = -30;
        PlayerData.WinContinue = 4;
        PlayerData.ReceivedRewardWin = new List<int> { 3 };
        PlayerData.ReceivedRewardLoose = new List<int> { 5, 5 };
        var started = PlayerData.ReceivedRewardStart;
        started.Add(12);
        PlayerData.ReceivedRewardStart = started;
        PlayerData.AddLooseLevelAmount(12, 1);
        PlayerData.AddLooseLevelAmount(9, 1);
        // Stage 12 is lost on both sides of stage 9, so the map must come back as 12 with 2 and
        // then 9 with 1: count and order both have to survive.
        PlayerData.AddLooseLevelAmount(12, 1);
        var losses = PlayerData.LooseAmount;

        var board = PlayerSlotData.instance;
        board.inited = true;
        board.SetSlotData(6, new SlotData(1, true));
        board.SetSlot(0, Troop(isMelee: false, level: 5));
        board.SetSlot(15, Troop(isMelee: true, level: 3));
        var boardText = Prefs.GetString("PlayerSlotData");
        var slots = board.GetAllSlotData();
        // Closed before a second backend opens the same directory, so the values have to pass
        // through the file.
        Prefs.Close();

        Prefs.Use(new SqlitePrefsBackend(dataDirectory));
        // Without this the kept loss map, start rewards and board would answer from memory and the
        // test would pass with nothing saved. The NotSame checks below confirm that they were read
        // anew.
        ForgetRun();

        Assert.Equal(12, PlayerData.Stage);
        Assert.Equal(BigInteger.Parse("98765432109876543210"), PlayerData.Coin);
        Assert.Equal(7, PlayerData.BuyMeleeAmount);
        Assert.Equal(3, PlayerData.BuyRangeAmount);
        Assert.Equal(2, PlayerData.EnvironmentId);
        Assert.Equal(-30, PlayerData.PercentDecreaseEnemyDmg);
        Assert.Equal(4, PlayerData.WinContinue);
        Assert.Equal(new[] { 3 }, PlayerData.ReceivedRewardWin);
        Assert.Equal(new[] { 5, 5 }, PlayerData.ReceivedRewardLoose);
        Assert.NotSame(started, PlayerData.ReceivedRewardStart);
        Assert.Equal(new[] { 12 }, PlayerData.ReceivedRewardStart);
        Assert.NotSame(losses, PlayerData.LooseAmount);
        Assert.Equal(new[] { KeyValuePair.Create(12, 2), KeyValuePair.Create(9, 1) }, PlayerData.LooseAmount);
        // No line above assigns these lists: the levels were recorded as the troops were placed on
        // the board.
        Assert.Equal(new[] { 1, 3 }, PlayerData.UnlockTankLevels);
        Assert.Equal(new[] { 5 }, PlayerData.UnlockRangeLevels);

        board = PlayerSlotData.instance;
        Assert.NotSame(slots, board.GetAllSlotData());
        Assert.True(board.inited);
        Assert.Equal(boardText, Prefs.GetString("PlayerSlotData"));
        Assert.Equal("5-0", board.GetSlotData(0)?.ToString());
        Assert.Equal("1-1", board.GetSlotData(6)?.ToString());
        Assert.Equal("3-1", board.GetSlotData(15)?.ToString());
        Assert.Equal(3, board.GetAllSlotData().Count(slot => slot != null));
        // Text written by the game itself must read back without a complaint.
        Assert.Empty(log.Warnings);
    }
}
