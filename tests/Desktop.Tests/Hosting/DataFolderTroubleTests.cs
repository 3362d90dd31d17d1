/*
 * Runs the game as a separate process on a temporary data folder and judges it by its exit code,
 * its error output and the files left behind. The cases are a folder locked by another copy, a
 * full disk, a kill while a reward is pending and a gallery run. Saved values are read straight
 * from the prefs table in prefs.db, after the process has ended. Each test has its own folder,
 * deleted by Dispose.
 */
using System.Numerics;
using MergeLegion.Desktop.Hosting;
using MergeLegion.Desktop.Tests.Window;
using MergeLegion.Tests.Support;

namespace MergeLegion.Desktop.Tests.Hosting;

/// <summary>The real executable on a data folder that is taken or full.</summary>
public sealed class DataFolderTroubleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-folder-").FullName;

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_exits_and_touches_nothing()
    {
        var first = GameProcess.Run(window: false, "--headless", "--frames", "30", "--log", "--data-dir", folder);
        Assert.True(first.ExitCode == ExitCode.Success, first.Errors);
        // Taken after a successful run, so there are real files for the second copy to damage.
        var before = Snapshot();

        (int ExitCode, string Output, string Errors) second;
        // This process holds the lock in place of a running copy. The block releases it before the
        // last run below, which must be able to start on the same folder again.
        using (var running = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(running);
            second = GameProcess.Run(window: false, "--headless", "--frames", "30", "--log", "--data-dir", folder);
        }

        Assert.NotEqual(ExitCode.Success, second.ExitCode);
        Assert.Contains(DataFolderLock.AlreadyRunning, second.Errors);
        Assert.Equal(before, Snapshot());
        Assert.Equal(ExitCode.Success, GameProcess.Run(window: false, "--headless", "--frames", "5", "--data-dir", folder).ExitCode);
    }

    [SmallDiskFact]
    public void A_full_disk_neither_stops_the_game_nor_costs_the_saved_game()
    {
        using var disk = new SmallDisk();
        var first = GameProcess.Run(window: false, "--headless", "--frames", "30", "--data-dir", disk.Path);
        Assert.True(first.ExitCode == ExitCode.Success, first.Errors);
        // The saved game is read before the disk fills up, to be compared byte for byte after the
        // failing run.
        var store = File.ReadAllBytes(disk.File("prefs.db"));
        disk.Fill();

        var (exitCode, _, errors) = GameProcess.Run(window: false, "--headless", "--frames", "120", "--log", "--data-dir", disk.Path);

        Assert.True(exitCode == ExitCode.Success, errors);
        Assert.Contains("Headless: 120 frames", errors);
        Assert.Contains("disk full", errors);
        Assert.Equal(store, File.ReadAllBytes(disk.File("prefs.db")));
        // A failed write must not be handled as a damaged store, so no such file may appear.
        Assert.Empty(Directory.GetFiles(disk.Path, "prefs.damaged-*"));
    }

    [Fact]
    public void A_game_killed_while_the_won_reward_waits_pays_it_once_at_the_next_start()
    {
        KillWhileTheWonRewardWaits();
        // The stage and the coins as they stood at the kill, with the reward won but not yet paid.
        var wonStage = StoredInt("PlayerData_Stage");
        var coins = StoredText("PlayerData_Coin");

        Restart();
        var paid = StoredText("PlayerData_Coin");
        Assert.Equal(wonStage + 1, StoredInt("PlayerData_Stage"));
        // Coins are stored as decimal text and compared as BigInteger, so their size has no limit
        // here.
        Assert.True(BigInteger.Parse(paid) > BigInteger.Parse(coins), $"{paid} coins after the restart, {coins} before");
        Assert.Null(Stored("PlayerData_PendingReward"));

        // The second start proves that the reward is paid once: neither the stage nor the coins
        // may move again.
        Restart();
        Assert.Equal(wonStage + 1, StoredInt("PlayerData_Stage"));
        Assert.Equal(paid, StoredText("PlayerData_Coin"));
    }

    /// <summary>
    /// Kills a seeded bot run while its first won reward waits behind the rewarded advertisement. A headless
    /// game runs its clock with the frames, so an advertisement of eight minutes of game time (the bot gives up on one of ten)
    /// lasts well under a second: on a busy machine the kill can land after the reward is paid, and the run
    /// is then played again from a fresh save.
    /// </summary>
    private void KillWhileTheWonRewardWaits()
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "ads": { "rewarded": { "showSeconds": 500 } } }""");
        for (var attempt = 1; ; attempt++)
        {
            // The pattern also takes any journal SQLite left beside prefs.db, which would
            // otherwise belong to a deleted store. It spares settings.json, whose long
            // advertisement each attempt needs.
            foreach (var save in Directory.GetFiles(folder, "prefs*")) File.Delete(save);
            Assert.True(GameProcess.RunAndKill("LogRewardedAdDisplay:ClaimWin", "--headless", "--autoplay", "6", "--log", "--seed", "3", "--data-dir", folder));
            // A pending reward in the store means that the kill came in time; without one, the
            // loop plays again.
            if (Stored("PlayerData_PendingReward") != null) return;
            // Attempts 1 to 4 may miss; a miss on the fifth fails the test, so the loop ends.
            Assert.True(attempt < 5, "five kills in a row landed after the won reward was paid");
        }
    }

    private void Restart()
    {
        var run = GameProcess.Run(window: false, "--headless", "--frames", "10", "--data-dir", folder);
        Assert.True(run.ExitCode == ExitCode.Success, run.Errors);
    }

    [Fact]
    public void A_gallery_of_the_screens_after_a_battle_leaves_the_saved_game_as_it_is()
    {
        // A plain run first creates the store that the gallery must leave untouched.
        Restart();
        var store = File.ReadAllBytes(Path.Combine(folder, "prefs.db"));

        var gallery = GameProcess.Run(window: false, "--headless", "--frames", "10", "--gallery", "outcome", "--data-dir", folder);

        Assert.True(gallery.ExitCode == ExitCode.Success, gallery.Errors);
        Assert.Equal(store, File.ReadAllBytes(Path.Combine(folder, "prefs.db")));
        // Starts the normal game once more, to show that the gallery left no win behind to be paid
        // out later.
        Restart();
        Assert.Equal(1, StoredInt("PlayerData_Stage"));
        Assert.Null(Stored("PlayerData_PendingReward"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The stage and the coins are absent until first written: stage 1, no coins.
    private int StoredInt(string key) => Stored(key) is long value ? (int)value : 1;

    /// <summary>
    /// An absent key, or a value not stored as text, reads as "0".
    /// </summary>
    private string StoredText(string key) => Stored(key) as string ?? "0";

    /// <summary>
    /// Gives null when the key has no row, which the tests take as "no pending reward". SQLite
    /// integers arrive as long and text as string, the types the two readers above match on.
    /// </summary>
    private object? Stored(string key)
    {
        // Without pooling, disposing the connection really closes the file, so that it does not
        // stay open while a new game starts or the folder is deleted.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    /// <summary>Every file of the folder with its bytes.</summary>
    private SortedDictionary<string, string> Snapshot() =>
        new(Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path))), StringComparer.Ordinal);
}
