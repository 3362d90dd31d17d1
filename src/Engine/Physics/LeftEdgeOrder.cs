namespace MergeLegion.Engine.Physics;

/// <summary>
/// The colliders taking part in a contact pass, by the left edge of their shapes, kept from pass to pass.
/// Those that stay moved little since the last pass, so putting them back in order is nearly free; those
/// that join (a crowd of hit zones coming back with the first shot) are sorted among themselves and merged
/// in, which costs a crowd no more than sorting it once.
/// </summary>
internal sealed class LeftEdgeOrder
{
    // Cached: a sort given a fresh comparison would allocate one every pass.
    private static readonly Comparison<Entry> ByLeft = (a, b) => a.Left.CompareTo(b.Left);

    private Entry[] order = new Entry[128];
    private Entry[] joining = new Entry[128];
    private int joined;

    public int Count { get; private set; }

    public Collider2D this[int index] => order[index].Collider;

    /// <summary>A collider seen in this pass that is not in the order yet: it is merged in by <see cref="Update"/>.</summary>
    public void Join(Collider2D collider)
    {
        if (joined == joining.Length) Array.Resize(ref joining, joined * 2);
        collider.Swept = true;
        joining[joined++] = new Entry(collider);
    }

    /// <summary>Drops the colliders not seen in this pass, merges in the ones that joined it, and sorts by left edge.</summary>
    public void Update(int pass)
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var collider = order[i].Collider;
            if (collider.PassSeen == pass) order[kept++] = new Entry(collider);
            else collider.Swept = false;
        }

        Array.Clear(order, kept, Count - kept);
        SortNearlySorted(kept);
        joining.AsSpan(0, joined).Sort(ByLeft);
        if (order.Length < kept + joined) Array.Resize(ref order, (kept + joined) * 2);
        MergeJoining(kept);
        Array.Clear(joining, 0, joined);
        Count = kept + joined;
        joined = 0;
    }

    /// <summary>Insertion sort: each entry moves only past those it overtook since the last pass.</summary>
    private void SortNearlySorted(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var entry = order[i];
            var j = i - 1;
            if (!(order[j].Left > entry.Left)) continue;
            while (j >= 0 && order[j].Left > entry.Left)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = entry;
        }
    }

    /// <summary>Merges the sorted joiners into the sorted kept entries from the back, moving only entries right of the leftmost joiner.</summary>
    private void MergeJoining(int kept)
    {
        var k = kept - 1;
        var j = joined - 1;
        for (var to = kept + joined - 1; j >= 0; to--)
        {
            if (k >= 0 && order[k].Left > joining[j].Left) order[to] = order[k--];
            else order[to] = joining[j--];
        }
    }

    /// <summary>A collider with its left edge beside it: sorting reads and moves entries alone.</summary>
    private readonly struct Entry(Collider2D collider)
    {
        public readonly Collider2D Collider = collider;
        public readonly float Left = collider.Shape.MinX;
    }
}
