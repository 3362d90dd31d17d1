using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// The preference store on disk: prefs.db in the data directory, with copies for a damaged store to be
/// replaced by (see <see cref="StoreCopies"/>). A store that could be read but not opened for writing is
/// tried again with each commit; once it opens, the changes go in only if it still holds the values the
/// game started from, so nothing played elsewhere in the meantime is overwritten.
/// </summary>
public sealed class SqlitePrefsBackend : IPrefsBackend
{
    private const string ChangedElsewhere = "the save file was changed by another program";

    private readonly string dataDirectory;
    private PrefsTable? table;
    private Dictionary<string, PrefValue>? startValues;

    public SqlitePrefsBackend(string dataDirectory)
    {
        this.dataDirectory = dataDirectory;
    }

    /// <summary>How long the first open waits for a lock held by another program.</summary>
    public double LockWaitSeconds { get; init; } = 3;

    public string? Problem { get; private set; }

    public Dictionary<string, PrefValue> LoadAll()
    {
        Close();
        var opened = PrefsStoreOpener.Open(dataDirectory, LockWaitSeconds);
        table = opened.Table;
        Problem = opened.Problem;
        if (table == null)
        {
            startValues = new Dictionary<string, PrefValue>(opened.Values);
            Log.Warning($"Preferences: {PrefsStoreOpener.StoreFile} can't be written now ({Problem}); it is left as it is and the game plays on from memory.");
        }

        return opened.Values;
    }

    public void Commit(PrefsBatch batch, bool durable)
    {
        table ??= Reopen();
        table.Commit(batch, durable);
    }

    public void KeepCopy(bool atQuit)
    {
        if (table != null) StoreCopies.Take(table, dataDirectory, atQuit);
    }

    public void Close()
    {
        table?.Dispose();
        table = null;
    }

    private PrefsTable Reopen()
    {
        if (Problem == ChangedElsewhere) throw new StoreUnavailableException(Problem);
        var opened = PrefsStoreOpener.Open(dataDirectory, lockWaitSeconds: 0);
        if (opened.Table == null) throw new StoreUnavailableException(opened.Problem ?? "the save file can't be opened");
        if (!SameValues(opened.Values, startValues))
        {
            opened.Table.Dispose();
            Problem = ChangedElsewhere;
            throw new StoreUnavailableException(Problem);
        }

        Problem = null;
        startValues = null;
        return opened.Table;
    }

    private static bool SameValues(Dictionary<string, PrefValue> stored, Dictionary<string, PrefValue>? start) =>
        start != null && stored.Count == start.Count && stored.All(pair => start.TryGetValue(pair.Key, out var value) && value.Equals(pair.Value));
}
