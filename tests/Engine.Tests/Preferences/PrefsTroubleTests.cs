/*
 * Checks that Prefs stays usable while its SQLite store can't be written, and that saving resumes
 * afterwards. Each test brings about one obstacle, a lock, a full disk or a read-only one, then
 * changes values and uses RetryLater to make Prefs try again. SaveProblem holds the reason while
 * saving fails and turns null once a commit gets through. Reopening the store at the end shows
 * what really reached the disk.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Tests.Support;

namespace MergeLegion.Engine.Tests.Preferences;

/// <summary>A store that is out of reach for a while — locked, on a full disk — is kept as it is, and saving resumes once it is back.</summary>
public sealed class PrefsTroubleTests : SqliteStoreTest
{
    private string Store => data.File("prefs.db");

    [Fact]
    public void A_store_another_program_holds_locked_is_kept_and_play_goes_on_until_the_lock_is_gone()
    {
        WriteSession(data.Path, coins: 2);
        var stored = File.ReadAllBytes(Store);

        using (StoreDamageExtensions.HoldExclusiveLock(Store))
        {
            // The short wait keeps the test from standing still at each attempt on the locked
            // file.
            Prefs.Use(new SqlitePrefsBackend(data.Path) { LockWaitSeconds = 0.1 });

            // The stored values can be read despite the lock, so play starts with the real data
            // instead of an empty store.
            Assert.Equal(2, Prefs.GetInt("coins"));
            Assert.Equal(100, Enumerable.Range(0, 100).Count(i => Prefs.HasKey($"filler {i}")));
            Assert.Equal("the save file is in use by another program", Prefs.SaveProblem);
            Prefs.SetInt("coins", 3);
            RetryLater();
            Assert.NotNull(Prefs.SaveProblem);
        }

        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "prefs.damaged-*"));
        // Compared before the next retry, because that one succeeds and changes the file.
        Assert.Equal(stored, File.ReadAllBytes(Store));
        RetryLater();
        Assert.Null(Prefs.SaveProblem);
        Prefs.Close();
        Reopen();
        Assert.Equal(3, Prefs.GetInt("coins"));
    }

    [Fact]
    public void A_store_another_program_starts_writing_to_during_play_keeps_the_changes_until_it_is_done()
    {
        WriteSession(data.Path, coins: 2);
        Reopen();
        using var writer = RawStore.Open(Store);
        // BEGIN IMMEDIATE takes SQLite's write lock at once and holds it until COMMIT, so the
        // commits of Prefs fail in between although the store was opened without trouble.
        RawStore.Execute(writer, "BEGIN IMMEDIATE; INSERT INTO prefs VALUES ('elsewhere', 1, 1)");

        Prefs.SetInt("coins", 3);
        RetryLater();
        Assert.Equal("the save file is in use by another program", Prefs.SaveProblem);
        Prefs.SetInt("coins", 4);
        RetryLater();
        Assert.Equal(4, Prefs.GetInt("coins"));

        RawStore.Execute(writer, "COMMIT");
        RetryLater();
        Assert.Null(Prefs.SaveProblem);
        Prefs.Close();
        Reopen();
        Assert.Equal(4, Prefs.GetInt("coins"));
        // The other program's row is still there beside coins, so the delayed commit wrote only
        // its own changes and didn't replace the whole store.
        Assert.Equal(1, Prefs.GetInt("elsewhere"));
    }

    [Fact]
    public void A_store_changed_elsewhere_while_it_was_out_of_reach_is_not_written_over()
    {
        WriteSession(data.Path, coins: 2);
        using (var holder = StoreDamageExtensions.HoldExclusiveLock(Store))
        {
            Prefs.Use(new SqlitePrefsBackend(data.Path) { LockWaitSeconds = 0.1 });
            Prefs.SetInt("coins", 3);
            using var commit = holder.CreateCommand();
            // Committing keeps the row the lock holder wrote, so the file differs from what Prefs
            // read at the start. In the first test the lock is let go without a commit and the
            // file stays the same, which is why saving resumes there.
            commit.CommandText = "COMMIT";
            commit.ExecuteNonQuery();
        }

        RetryLater();
        Assert.Equal("the save file was changed by another program", Prefs.SaveProblem);
        Prefs.Close();
        Reopen();
        // The pending 3 is given up in favour of the other program's version, which still has
        // coins at 2 and now the lock row.
        Assert.Equal(2, Prefs.GetInt("coins"));
        Assert.Equal(1, Prefs.GetInt("lock"));
    }

    [SmallDiskFact]
    public void A_full_disk_at_launch_keeps_the_store_and_saving_resumes_once_there_is_room()
    {
        using var disk = new SmallDisk();
        WriteSession(disk.Path, coins: 2);
        disk.Fill();

        Prefs.Use(new SqlitePrefsBackend(disk.Path));

        Assert.Equal(2, Prefs.GetInt("coins"));
        Assert.Equal("disk full", Prefs.SaveProblem);
        Prefs.SetInt("coins", 3);
        RetryLater();
        Assert.Equal("disk full", Prefs.SaveProblem);
        // A full disk is no damage, so the store must not be set aside.
        Assert.Empty(Directory.GetFileSystemEntries(disk.Path, "prefs.damaged-*"));

        disk.Free();
        RetryLater();
        Assert.Null(Prefs.SaveProblem);
        Prefs.Close();
        Prefs.Use(new SqlitePrefsBackend(disk.Path));
        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.Equal(100, Enumerable.Range(0, 100).Count(i => Prefs.HasKey($"filler {i}")));
    }

    [SmallDiskFact]
    public void A_read_only_disk_at_launch_keeps_the_store_and_saving_resumes_once_it_is_writable()
    {
        using var disk = new SmallDisk();
        WriteSession(disk.Path, coins: 2);
        disk.ReadOnly(true);

        Prefs.Use(new SqlitePrefsBackend(disk.Path));

        Assert.Equal(2, Prefs.GetInt("coins"));
        Assert.Equal("the save file can't be opened for writing", Prefs.SaveProblem);
        Prefs.SetInt("coins", 3);
        RetryLater();
        // The change to coins waits in memory, and the retry has to fail for as long as the disk
        // is read-only.
        Assert.NotNull(Prefs.SaveProblem);

        disk.ReadOnly(false);
        RetryLater();
        Assert.Null(Prefs.SaveProblem);
        Prefs.Close();
        Assert.Empty(Directory.GetFileSystemEntries(disk.Path, "prefs.damaged-*"));
        Prefs.Use(new SqlitePrefsBackend(disk.Path));
        Assert.Equal(3, Prefs.GetInt("coins"));
    }

    [SmallDiskFact]
    public void A_disk_that_fills_up_in_play_shows_the_problem_until_a_commit_gets_through()
    {
        using var disk = new SmallDisk();
        Prefs.Use(new SqlitePrefsBackend(disk.Path));
        Prefs.SetInt("coins", 1);
        Prefs.CommitFrame();
        disk.Fill();

        // A long text makes the commit need more room than the full disk has left.
        Prefs.SetString("board", new string('7', 20000));
        Prefs.CommitFrame();

        Assert.Equal("disk full", Prefs.SaveProblem);
        Assert.Equal(20000, Prefs.GetString("board").Length);
        Assert.Equal(1, log.Count(LogLevel.Error));
        RetryLater();
        // The second failure has the same cause and adds no further error line.
        Assert.Equal(1, log.Count(LogLevel.Error));

        disk.Free();
        RetryLater();
        Assert.Null(Prefs.SaveProblem);
        Prefs.Close();
        Prefs.Use(new SqlitePrefsBackend(disk.Path));
        Assert.Equal(20000, Prefs.GetString("board").Length);
    }

    // Enough rows that the store spans several pages.
    private static void WriteSession(string directory, int coins)
    {
        Prefs.Use(new SqlitePrefsBackend(directory));
        Prefs.SetInt("coins", coins);
        for (var i = 0; i < 100; i++) Prefs.SetString($"filler {i}", new string((char)('a' + i % 26), 100));
        Prefs.Close();
    }

    private static void RetryLater()
    {
        // Moves the engine's clock past the waiting time that follows a failed commit, without a
        // real pause; otherwise CommitFrame would not try again yet.
        Time.BeginFrame(Prefs.RetrySeconds);
        Prefs.CommitFrame();
    }
}
