using System.Numerics;

namespace MergeLegion.Engine.Physics;

/// <summary>
/// The colliders of one layer in the world, left to right by the left edge of their shapes, each beside a
/// copy of its bounding box: the sweeps read the boxes from one array instead of from every collider they
/// pass. The order is kept from pass to pass, also over the steps the layer sits out: things move little
/// meanwhile, so putting it right again is nearly free. Colliders that joined since the last pass (a
/// side's hit zones coming into play together) are sorted among themselves and merged in, which costs a
/// crowd no more than sorting it once.
/// </summary>
internal sealed class LayerColliders
{
    // Cached: a sort given a fresh comparison would allocate one every pass.
    private static readonly Comparison<Entry> ByLeft = (a, b) => a.Box.Min.X.CompareTo(b.Box.Min.X);

    // In order up to Count, the colliders that joined since the last pass after them.
    private Entry[] entries = new Entry[16];
    private Entry[] merging = new Entry[16];
    private int joined;

    /// <summary>The colliders in order (those that joined since the last pass are not counted till the next one).</summary>
    public int Count { get; private set; }

    /// <summary>Whether the layer holds any collider.</summary>
    public bool IsEmpty => Count + joined == 0;

    public Collider2D this[int index] => entries[index].Collider;

    public ref readonly Box BoxAt(int index) => ref entries[index].Box;

    public void Add(Collider2D collider)
    {
        if (Count + joined == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[Count + joined++] = new Entry(collider, default);
    }

    /// <summary>Takes the collider out, keeping the order of the rest; the list holds on to no collider that left.</summary>
    public void Remove(Collider2D collider)
    {
        var total = Count + joined;
        var index = 0;
        while (entries[index].Collider != collider) index++;
        Array.Copy(entries, index + 1, entries, index, total - index - 1);
        entries[total - 1] = default;
        if (index < Count) Count--;
        else joined--;
    }

    /// <summary>Brings every shape and box up to date and the colliders in order by their left edges.</summary>
    public void Refresh()
    {
        for (var i = 0; i < Count + joined; i++)
        {
            var collider = entries[i].Collider;
            collider.RefreshShape();
            entries[i] = new Entry(collider, new Box(collider.Shape.Min, collider.Shape.Max));
        }

        SortNearlySorted();
        if (joined == 0) return;
        MergeJoined();
        Count += joined;
        joined = 0;
    }

    /// <summary>Insertion sort: each collider moves only past those it overtook since the last pass.</summary>
    private void SortNearlySorted()
    {
        for (var i = 1; i < Count; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            if (!(entries[j].Box.Min.X > entry.Box.Min.X)) continue;
            while (j >= 0 && entries[j].Box.Min.X > entry.Box.Min.X)
            {
                entries[j + 1] = entries[j];
                j--;
            }

            entries[j + 1] = entry;
        }
    }

    /// <summary>Sorts the joined colliders aside and merges them in from the back, moving only those right of the leftmost one.</summary>
    private void MergeJoined()
    {
        if (merging.Length < joined) merging = new Entry[entries.Length];
        Array.Copy(entries, Count, merging, 0, joined);
        merging.AsSpan(0, joined).Sort(ByLeft);
        var k = Count - 1;
        var j = joined - 1;
        for (var to = Count + joined - 1; j >= 0; to--)
        {
            if (k >= 0 && entries[k].Box.Min.X > merging[j].Box.Min.X) entries[to] = entries[k--];
            else entries[to] = merging[j--];
        }

        Array.Clear(merging, 0, joined);
    }

    /// <summary>A bounding box, corner to corner.</summary>
    internal readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>False when the boxes lie one above the other, so the shapes cannot overlap (<see cref="WorldShape2D.Overlaps"/> says the same).</summary>
        public bool SharesHeight(in Box other) => !(Min.Y >= other.Max.Y || other.Min.Y >= Max.Y);
    }

    // Entries rather than an array of colliders: storing a struct needs no check of the element type.
    private readonly struct Entry(Collider2D collider, Box box)
    {
        public readonly Collider2D Collider = collider;
        public readonly Box Box = box;
    }
}
