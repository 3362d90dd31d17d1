namespace MergeLegion.Engine.Preferences;

/// <summary>
/// The changes of one frame, one entry per key: the key's latest value, or null when it was deleted.
/// When <see cref="ClearsAll"/> is set, every stored key goes before the entries apply.
/// </summary>
public sealed class PrefsBatch
{
    private readonly Dictionary<string, PrefValue?> changes = new();

    public bool ClearsAll { get; private set; }

    public bool IsEmpty => !ClearsAll && changes.Count == 0;

    /// <summary>Enumerates the entries without allocating.</summary>
    public Dictionary<string, PrefValue?>.Enumerator GetEnumerator() => changes.GetEnumerator();

    internal void Set(string key, PrefValue value) => changes[key] = value;

    internal void Delete(string key) => changes[key] = null;

    internal void DeleteAll()
    {
        changes.Clear();
        ClearsAll = true;
    }

    internal void Clear()
    {
        changes.Clear();
        ClearsAll = false;
    }
}
