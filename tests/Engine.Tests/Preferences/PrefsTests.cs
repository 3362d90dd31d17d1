/*
 * Checks the in-memory behaviour of Prefs against a backend that records commits and can be made
 * to fail. Setters change what the getters return at once, while the backend sees the changes only
 * when a frame commits or Save or Close is called. Prefs is static, so each test connects a new
 * backend in the constructor and closes it in Dispose.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Engine.Tests.Preferences;

public sealed class PrefsTests : IDisposable
{
    private readonly RecordingPrefsBackend backend = new();
    private readonly LogCapture log = new();

    public PrefsTests()
    {
        Prefs.Use(backend);
    }

    public void Dispose()
    {
        // Closing may still commit and log, so the capture goes last.
        Prefs.Close();
        log.Dispose();
    }

    public static TheoryData<PrefType?, PrefType> StoredAndRead()
    {
        var cases = new TheoryData<PrefType?, PrefType>();
        // null stands for a key that was never set; it equals no kind, so those rows expect the
        // default.
        foreach (var stored in new PrefType?[] { null, PrefType.Int, PrefType.Float, PrefType.String })
        foreach (var read in Enum.GetValues<PrefType>())
            cases.Add(stored, read);
        return cases;
    }

    [Theory]
    [MemberData(nameof(StoredAndRead))]
    public void A_missing_key_or_a_value_of_another_kind_reads_as_the_default(PrefType? stored, PrefType read)
    {
        switch (stored)
        {
            case PrefType.Int: Prefs.SetInt("key", 7); break;
            case PrefType.Float: Prefs.SetFloat("key", 2.5f); break;
            case PrefType.String: Prefs.SetString("key", "seven"); break;
        }

        // Both results are held as object, so the comparison covers the type as well as the value:
        // an int 7 does not equal a float 7. The last two arms serve the string kind.
        object expected = (read, stored == read) switch
        {
            (PrefType.Int, true) => 7,
            (PrefType.Int, false) => -1,
            (PrefType.Float, true) => 2.5f,
            (PrefType.Float, false) => -1.5f,
            (_, true) => "seven",
            _ => "fallback",
        };
        object actual = read switch
        {
            PrefType.Int => Prefs.GetInt("key", -1),
            PrefType.Float => Prefs.GetFloat("key", -1.5f),
            _ => Prefs.GetString("key", "fallback"),
        };
        Assert.Equal(expected, actual);
        Assert.Equal(stored != null, Prefs.HasKey("key"));
    }

    [Fact]
    public void Writes_reach_the_store_only_when_the_frame_commits()
    {
        Prefs.SetInt("coins", 10);
        Prefs.SetString("board", "1-2|3-4");

        Assert.Equal(10, Prefs.GetInt("coins"));
        // The getter already sees the new value while the backend holds nothing, so reads don't
        // wait for the commit.
        Assert.Empty(backend.Stored);

        Prefs.CommitFrame();
        Assert.Equal(PrefValue.FromInt(10), backend.Stored["coins"]);
        Assert.Equal(PrefValue.FromString("1-2|3-4"), backend.Stored["board"]);
    }

    [Fact]
    public void A_frame_commits_once_with_the_last_change_of_each_key()
    {
        Prefs.SetInt("gone", 1);
        Prefs.CommitFrame();

        Prefs.SetInt("stage", 1);
        Prefs.SetInt("stage", 2);
        Prefs.SetString("stage", "three");
        Prefs.DeleteKey("gone");
        // This key was never stored, so its deletion must leave no change in the frame.
        Prefs.DeleteKey("never-set");
        Prefs.CommitFrame();
        // Nothing is pending any more, so this call adds no commit and the count stays at two.
        Prefs.CommitFrame();

        Assert.Equal(2, backend.Commits.Count);
        var frame = backend.Commits[1];
        Assert.False(frame.Durable);
        // Three writes to stage shrink to the last one, even though its kind changed, and a null
        // value marks the deletion of gone.
        Assert.Equal(
            [new("stage", PrefValue.FromString("three")), new KeyValuePair<string, PrefValue?>("gone", null)],
            frame.Changes);
        Assert.Equal(["stage"], backend.Stored.Keys);
    }

    [Fact]
    public void DeleteAll_clears_the_store_and_keeps_later_writes_of_the_frame()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.CommitFrame();

        Prefs.SetInt("a", 3);
        // Drops the two stored values and the pending write of a, while c is set afterwards and
        // stays.
        Prefs.DeleteAll();
        Prefs.SetFloat("c", 0.5f);

        Assert.False(Prefs.HasKey("a"));
        Assert.False(Prefs.HasKey("b"));
        Prefs.CommitFrame();
        Assert.True(backend.Commits[^1].ClearsAll);
        Assert.Equal(new Dictionary<string, PrefValue> { ["c"] = PrefValue.FromFloat(0.5f) }, backend.Stored);
    }

    [Fact]
    public void Save_and_Close_commit_durably_even_with_nothing_pending()
    {
        // Nothing has been set yet, but Save still has to reach the backend, so two durable
        // commits are expected in all.
        Prefs.Save();
        Prefs.SetInt("a", 1);
        Prefs.Close();

        Assert.Equal([true, true], backend.Commits.Select(commit => commit.Durable));
        Assert.Equal(PrefValue.FromInt(1), backend.Stored["a"]);
    }

    [Fact]
    public void A_failed_commit_is_logged_once_and_retried_a_few_seconds_later()
    {
        backend.Failing = true;
        Prefs.SetInt("a", 1);
        Prefs.CommitFrame();
        Prefs.SetInt("b", 2);
        // This falls within the waiting time after the failure, so it makes no second error line,
        // and b joins a among the pending changes.
        Prefs.CommitFrame();

        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Equal(1, Prefs.GetInt("a"));
        Assert.Empty(backend.Stored);

        backend.Failing = false;
        // The backend works again, but the waiting time isn't over, so nothing is stored yet.
        // Moving the clock on by RetrySeconds lets the next call send both changes in one commit.
        Prefs.CommitFrame();
        Assert.Empty(backend.Stored);
        Time.BeginFrame(Prefs.RetrySeconds);
        Prefs.CommitFrame();
        Assert.Equal(["a", "b"], backend.Stored.Keys);
        Assert.Equal(2, backend.Commits[^1].Changes.Count);
    }

    [Fact]
    public void Null_keys_and_texts_are_skipped_with_a_warning()
    {
        string key = null!;
        Prefs.SetInt(key, 1);
        Prefs.SetString("name", null!);
        Prefs.DeleteKey(key);

        Assert.Equal(5, Prefs.GetInt(key, 5));
        Assert.False(Prefs.HasKey(key));
        Assert.False(Prefs.HasKey("name"));
        Prefs.CommitFrame();
        Assert.Empty(backend.Commits);
        // One warning each for the null key in SetInt, DeleteKey, GetInt and HasKey, and one for
        // the null text. Asking for the valid key "name" adds none.
        Assert.Equal(5, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Use_loads_what_the_backend_holds()
    {
        Prefs.SetInt("stage", 4);
        Prefs.SetFloat("volume", 0.25f);

        // No commit is called before this, so the two pending writes have to survive the switch
        // itself.
        Prefs.Use(backend);

        Assert.Equal(4, Prefs.GetInt("stage"));
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal("", Prefs.GetString("missing"));
    }
}
