using MergeLegion.Engine.Preferences;

namespace MergeLegion.Engine.Tests.Preferences;

/// <summary>A test on a real store in a fresh temporary data folder, with the log captured; the store is closed after.</summary>
public abstract class SqliteStoreTest : IDisposable
{
    private protected readonly TempDirectory data = new();
    private protected readonly LogCapture log = new();

    public void Dispose()
    {
        Prefs.Close();
        log.Dispose();
        data.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected void Reopen() => Prefs.Use(new SqlitePrefsBackend(data.Path));
}
