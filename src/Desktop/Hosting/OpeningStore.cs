using MergeLegion.Engine.Preferences;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// The game's store, opened on a worker from the moment it is created, so opening (and checking or
/// recovering) the file overlaps the window's opening; the first read waits for it, later ones open afresh.
/// </summary>
internal sealed class OpeningStore : IPrefsBackend
{
    private readonly IPrefsBackend store;
    private Task<Dictionary<string, PrefValue>>? opening;

    public OpeningStore(IPrefsBackend store)
    {
        this.store = store;
        opening = Task.Run(store.LoadAll);
    }

    public string? Problem => store.Problem;

    public Dictionary<string, PrefValue> LoadAll()
    {
        var first = opening;
        opening = null;
        return first?.GetAwaiter().GetResult() ?? store.LoadAll();
    }

    public void Commit(PrefsBatch batch, bool durable) => store.Commit(batch, durable);

    public void KeepCopy(bool atQuit) => store.KeepCopy(atQuit);

    public void Close()
    {
        // Closing before the first read still lets the opening finish, so the file is not left half open.
        opening?.Wait();
        opening = null;
        store.Close();
    }
}
