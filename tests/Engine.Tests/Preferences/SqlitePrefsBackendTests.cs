/*
 * Runs the static Prefs API on a real SQLite store in a temporary folder and checks what survives
 * a reopen, a failed commit, bad rows and an unusable folder. Tests attach a backend, usually
 * through Reopen, change values, push them out with CommitFrame, Save or Close, and then look at
 * Prefs, the captured log or the file itself through RawStore.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Engine.Tests.Preferences;

public sealed class SqlitePrefsBackendTests : SqliteStoreTest
{
    /// <summary>
    /// Must be the file name the backend uses inside the data folder, or the raw SQL would act on a
    /// different database.
    /// </summary>
    private string Store => data.File("prefs.db");


    [Fact]
    public void Values_of_every_kind_survive_a_reopen()
    {
        Reopen();
        Prefs.SetInt("min", int.MinValue);
        Prefs.SetInt("max", int.MaxValue);
        Prefs.SetFloat("third", 1f / 3f);
        Prefs.SetFloat("nan", float.NaN);
        Prefs.SetFloat("infinite", float.NegativeInfinity);
        Prefs.SetString("", "empty key");
        Prefs.SetString("text", "Légion ⚔ 7aa\n|1-2|");
        Prefs.SetString("blank", "");
        Prefs.SetInt("deleted", 1);
        Prefs.CommitFrame();
        // Deleted a frame after it was stored, so the delete has to remove a committed row and not
        // just cancel a pending change.
        Prefs.DeleteKey("deleted");
        Prefs.CommitFrame();
        Prefs.Close();

        Reopen();
        Assert.Equal(int.MinValue, Prefs.GetInt("min"));
        Assert.Equal(int.MaxValue, Prefs.GetInt("max"));
        Assert.Equal(1f / 3f, Prefs.GetFloat("third"));
        Assert.True(float.IsNaN(Prefs.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, Prefs.GetFloat("infinite"));
        Assert.Equal("empty key", Prefs.GetString(""));
        Assert.Equal("Légion ⚔ 7aa\n|1-2|", Prefs.GetString("text"));
        Assert.True(Prefs.HasKey("blank"));
        Assert.False(Prefs.HasKey("deleted"));
        // The key holds a float, so reading it as an int gives the caller's default and no
        // converted number.
        Assert.Equal(-1, Prefs.GetInt("third", -1));
        Assert.Equal(0, log.Count(LogLevel.Warning) + log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_frame_that_fails_half_way_stores_none_of_its_keys()
    {
        Reopen();
        Prefs.SetInt("coins", 1);
        Prefs.SetInt("stage", 1);
        Prefs.CommitFrame();
        // The trigger aborts the insert of one key only; coins and stage would be accepted on
        // their own, so their old values after the reopen prove the whole batch was rolled back.
        RawStore.Execute(Store, "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'refused' " +
                                "BEGIN SELECT RAISE(ABORT, 'refused'); END");

        Prefs.SetInt("coins", 2);
        Prefs.SetInt("stage", 2);
        Prefs.SetInt("refused", 2);
        Prefs.CommitFrame();
        Prefs.Close();

        Reopen();
        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.Equal(1, Prefs.GetInt("stage"));
        Assert.False(Prefs.HasKey("refused"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("refused"));
    }

    [Fact]
    public void Save_moves_committed_changes_from_the_journal_into_the_store_file()
    {
        Reopen();
        // Closing once settles the new table in the main file, so the lookup below returns null
        // for a missing row and does not fail on a missing table.
        Prefs.Close();
        Reopen();

        Prefs.SetInt("coins", 5);
        Prefs.CommitFrame();
        Assert.Null(RawStore.ValueInFileAlone(Store, "coins"));

        Prefs.Save();
        // SQLite returns integers as long, hence 5L.
        Assert.Equal(5L, RawStore.ValueInFileAlone(Store, "coins"));
    }

    [Fact]
    public void Close_stores_the_changes_still_pending()
    {
        Reopen();
        Prefs.SetString("board", "0-1");
        Prefs.Close();

        Assert.Equal("0-1", RawStore.ValueInFileAlone(Store, "board"));
    }

    [Fact]
    public void Stored_rows_that_do_not_fit_their_type_are_skipped_with_a_warning()
    {
        Reopen();
        Prefs.SetInt("good", 5);
        Prefs.Close();
        // Each row breaks one rule: an unknown kind 9, text under the int kind 1, a number above
        // int.MaxValue (2147483647), a NULL kind and a NULL key. That makes the five warnings.
        RawStore.Execute(Store, "INSERT INTO prefs VALUES ('unknown kind', 9, 1), ('text as int', 1, 'abc'), " +
                                "('too big', 1, 10000000000), ('no kind', NULL, 1), (NULL, 1, 1)");

        Reopen();
        Assert.Equal(5, Prefs.GetInt("good"));
        Assert.False(Prefs.HasKey("text as int"));
        Assert.False(Prefs.HasKey("too big"));
        Assert.Equal(5, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Oversized_stored_rows_are_cut_or_skipped_so_no_start_reads_megabytes()
    {
        Reopen();
        Prefs.SetInt("good", 5);
        Prefs.Close();
        // The hex of 500,000 zero bytes is 1,000,000 characters, turned into nines and later cut
        // to MaxTextLength. The blob under the text kind is skipped, and the 1,000-character key
        // accounts for the third warning.
        RawStore.Execute(Store, "INSERT INTO prefs VALUES ('coins', 3, replace(hex(zeroblob(500000)), '0', '9')), " +
                                "('blob', 3, zeroblob(1000000)), (hex(zeroblob(500)), 1, 1)");

        Reopen();
        Assert.Equal(5, Prefs.GetInt("good"));
        Assert.Equal(new string('9', PrefsTable.MaxTextLength), Prefs.GetString("coins"));
        Assert.False(Prefs.HasKey("blob"));
        Assert.Equal(3, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_data_directory_that_cannot_be_made_falls_back_to_memory()
    {
        // A plain file stands where the backend needs a directory, so the directory cannot be
        // created.
        File.WriteAllText(data.File("occupied"), "a file, not a directory");
        Prefs.Use(new SqlitePrefsBackend(data.File("occupied")));

        Prefs.SetInt("coins", 3);
        Prefs.CommitFrame();
        Prefs.Save();

        Assert.Equal(3, Prefs.GetInt("coins"));
        // The fallback is reported once; the later CommitFrame and Save add no further errors.
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
