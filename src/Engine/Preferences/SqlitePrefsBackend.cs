using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// The preference store on disk: prefs.db in the data directory, with a copy prefs.bak.db refreshed
/// after every successful open so a damaged store can be replaced.
/// </summary>
public sealed class SqlitePrefsBackend : IPrefsBackend
{
    private readonly string dataDirectory;
    private PrefsTable? table;

    public SqlitePrefsBackend(string dataDirectory)
    {
        this.dataDirectory = dataDirectory;
    }

    public Dictionary<string, PrefValue> LoadAll()
    {
        Close();
        table = PrefsStoreOpener.Open(dataDirectory, out var values);
        try
        {
            table.KeepCopy(Path.Combine(dataDirectory, PrefsStoreOpener.CopyFile));
        }
        catch (Exception e)
        {
            Log.Warning($"Preferences: could not refresh {PrefsStoreOpener.CopyFile} ({e.Message}).");
        }

        return values;
    }

    public void Commit(PrefsBatch batch, bool durable)
    {
        if (table == null) throw new InvalidOperationException("the store is not open");
        table.Commit(batch, durable);
    }

    public void Close()
    {
        table?.Dispose();
        table = null;
    }
}
