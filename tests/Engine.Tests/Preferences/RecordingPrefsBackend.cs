/*
 * Wraps a MemoryPrefsBackend so tests can see which batches arrive and make writes fail. Commit
 * notes the batch, then either throws or forwards it to the wrapped store, which Stored and
 * LoadAll both read.
 */
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Engine.Tests.Preferences;

/// <summary>A memory backend that records every commit it receives and can be made to fail.</summary>
internal sealed class RecordingPrefsBackend : IPrefsBackend
{
    private readonly MemoryPrefsBackend store = new();

    public List<RecordedCommit> Commits { get; } = new();

    public bool Failing { get; set; }

    public Dictionary<string, PrefValue> Stored => store.LoadAll();

    public Dictionary<string, PrefValue> LoadAll() => store.LoadAll();

    public string? Problem => null;

    public void KeepCopy(bool atQuit)
    {
    }

    public void Commit(PrefsBatch batch, bool durable)
    {
        var changes = new List<KeyValuePair<string, PrefValue?>>();
        // Copied entry by entry, so the record does not depend on what later happens to the batch.
        foreach (var change in batch) changes.Add(change);
        // Recorded before the failure check, so a refused commit shows up in Commits but leaves
        // Stored unchanged.
        Commits.Add(new RecordedCommit(batch.ClearsAll, changes, durable));
        if (Failing) throw new IOException("disk unplugged");
        store.Commit(batch, durable);
    }

    public void Close()
    {
    }

    public sealed record RecordedCommit(bool ClearsAll, List<KeyValuePair<string, PrefValue?>> Changes, bool Durable);
}
