namespace MergeLegion.Engine.Preferences;

/// <summary>
/// Keeps the values in memory only. Tests share one instance between two <see cref="Prefs.Use"/>
/// calls to see what a reopened store would hold.
/// </summary>
public sealed class MemoryPrefsBackend : IPrefsBackend
{
    private readonly Dictionary<string, PrefValue> stored = new();

    public Dictionary<string, PrefValue> LoadAll() => new(stored);

    public string? Problem => null;

    public void Commit(PrefsBatch batch, bool durable)
    {
        if (batch.ClearsAll) stored.Clear();
        foreach (var (key, value) in batch)
        {
            if (value is { } set) stored[key] = set;
            else stored.Remove(key);
        }
    }

    public void KeepCopy(bool atQuit)
    {
    }

    public void Close()
    {
    }
}
