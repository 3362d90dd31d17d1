/*
 * Checks how the preference store recovers when its main file is damaged or missing. WriteSession
 * stores a known value and closes cleanly, which also leaves a copy; a test then harms the files
 * in the data directory and reopens. The value of coins tells which session or checkpoint the
 * recovered data came from, and the log and the files set aside show how it was recovered.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Engine.Tests.Preferences;

public sealed class PrefsRecoveryTests : SqliteStoreTest
{
    public enum CopyState
    {
        Good,
        Missing,
        DamagedToo,
    }

    /// <summary>
    /// Pairs every kind of damage with a good and a missing copy. A damaged copy is tried with one
    /// kind only, as it is spoiled in the same way whatever happened to the store.
    /// </summary>
    public static TheoryData<StoreDamage, CopyState> Damages()
    {
        var cases = new TheoryData<StoreDamage, CopyState>();
        foreach (var damage in Enum.GetValues<StoreDamage>())
        {
            cases.Add(damage, CopyState.Good);
            cases.Add(damage, CopyState.Missing);
        }

        cases.Add(StoreDamage.BytesFlipped, CopyState.DamagedToo);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_moved_aside_and_replaced_by_the_copy_or_a_fresh_store(StoreDamage damage, CopyState copy)
    {
        // The copy is taken at a clean quit, so it holds what the second session stored.
        WriteSession(coins: 1);
        WriteSession(coins: 2);
        if (copy == CopyState.Missing) File.Delete(data.File("prefs.bak.db"));
        if (copy == CopyState.DamagedToo) File.WriteAllBytes(data.File("prefs.bak.db"), new byte[8192]);
        damage.ApplyTo(data.File("prefs.db"));
        log.Clear();

        Reopen();

        // Without a usable copy the store starts empty, so coins reads as the default 0 and no
        // filler key exists.
        Assert.Equal(copy == CopyState.Good ? 2 : 0, Prefs.GetInt("coins"));
        Assert.Equal(copy == CopyState.Good ? 100 : 0, Enumerable.Range(0, 100).Count(i => Prefs.HasKey($"filler {i}")));
        Assert.Single(Directory.GetFileSystemEntries(data.Path, "prefs.damaged-*.db"));
        Assert.NotEqual(0, log.Count(LogLevel.Warning));
        Assert.Equal(0, log.Count(LogLevel.Error));

        // The replacement must work as a normal store: it keeps a new value and opens the next
        // time without a warning.
        Prefs.SetInt("coins", 3);
        Prefs.Close();
        log.Clear();
        Reopen();
        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Info);
    }

    [Fact]
    public void A_missing_store_is_restored_from_the_copy()
    {
        WriteSession(coins: 1);
        WriteSession(coins: 2);
        File.Delete(data.File("prefs.db"));

        Reopen();

        Assert.Equal(2, Prefs.GetInt("coins"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("prefs.bak.db"));
    }

    [Fact]
    public void The_newest_good_copy_takes_the_place_of_a_damaged_store()
    {
        Reopen();
        Prefs.SetInt("coins", 1);
        // KeepCopy is called before the commit, and the copy holds that frame's values: the two
        // checkpoints have coins 1 and 2, and closing adds a copy with 3. Reading 2 at the end
        // therefore means the later checkpoint was used.
        Prefs.KeepCopy();
        Prefs.CommitFrame();
        Prefs.SetInt("coins", 2);
        Prefs.KeepCopy();
        Prefs.CommitFrame();
        Prefs.SetInt("coins", 3);
        Prefs.Close();
        Assert.Equal(3, Directory.GetFiles(data.Path, "prefs.bak*.db").Length);

        // The clean quit's copy is damaged too; the later of the two checkpoints is next.
        File.WriteAllBytes(data.File("prefs.bak.db"), new byte[8192]);
        StoreDamage.ZeroFilled.ApplyTo(data.File("prefs.db"));
        Reopen();

        Assert.Equal(2, Prefs.GetInt("coins"));
    }

    [Fact]
    public void Values_out_of_the_games_bounds_are_never_copied_over_the_last_good_copy()
    {
        // A store without coins passes the check. The -5 is still stored, but neither closing nor
        // KeepCopy may copy it, so recovery goes back to 1 from the first session.
        Prefs.ValuesCheck = values => !values.TryGetValue("coins", out var coins) || coins.Int >= 0;
        try
        {
            WriteSession(coins: 1);
            WriteSession(coins: -5);
            Reopen();
            Prefs.KeepCopy();
            Prefs.CommitFrame();
            Prefs.Close();
            StoreDamage.BytesFlipped.ApplyTo(data.File("prefs.db"));

            Reopen();

            Assert.Equal(1, Prefs.GetInt("coins"));
        }
        finally
        {
            // The check is static and would otherwise stay in force for later tests.
            Prefs.ValuesCheck = null;
        }
    }

    [Fact]
    public void Only_the_newest_few_damaged_stores_are_kept()
    {
        // Each round damages the store and reopens it, which sets one more file aside; of six,
        // three may remain.
        for (var i = 0; i < 6; i++)
        {
            WriteSession(coins: i);
            StoreDamage.ZeroFilled.ApplyTo(data.File("prefs.db"));
            Reopen();
            Prefs.Close();
        }

        Assert.Equal(3, Directory.GetFileSystemEntries(data.Path, "prefs.damaged-*.db").Length);
    }

    // Enough rows that the store spans several pages, so damage lands in the middle of data.
    private void WriteSession(int coins)
    {
        Reopen();
        Prefs.SetInt("coins", coins);
        for (var i = 0; i < 100; i++) Prefs.SetString($"filler {i}", new string((char)('a' + i % 26), 100));
        Prefs.Close();
    }
}
