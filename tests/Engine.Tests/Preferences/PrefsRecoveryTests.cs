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
        // The copy is taken at open, so it holds the first session's coins, the store the second's.
        WriteSession(coins: 1);
        WriteSession(coins: 2);
        if (copy == CopyState.Missing) File.Delete(data.File("prefs.bak.db"));
        if (copy == CopyState.DamagedToo) File.WriteAllBytes(data.File("prefs.bak.db"), new byte[8192]);
        using var lockHolder = damage.ApplyTo(data.File("prefs.db"));
        log.Clear();

        Reopen();

        Assert.Equal(copy == CopyState.Good ? 1 : 0, Prefs.GetInt("coins"));
        Assert.Equal(copy == CopyState.Good ? 100 : 0, Enumerable.Range(0, 100).Count(i => Prefs.HasKey($"filler {i}")));
        Assert.Equal(copy == CopyState.DamagedToo ? 2 : 1, Directory.GetFileSystemEntries(data.Path, "prefs.damaged-*.db").Length);
        Assert.NotEqual(0, log.Count(LogLevel.Warning));
        Assert.Equal(0, log.Count(LogLevel.Error));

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

        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("prefs.bak.db"));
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
