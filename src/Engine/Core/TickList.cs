namespace MergeLegion.Engine.Core;

/// <summary>
/// The members an engine system steps every frame, in the order they joined. Members may leave (or
/// join) while the list is being stepped, for example when a callback disables another object.
/// </summary>
public sealed class TickList<T> where T : class
{
    private readonly List<T?> items = new();
    private bool ticking;
    private bool hasGaps;

    public int Count { get; private set; }

    public void Add(T item)
    {
        if (IndexOf(item) >= 0) return;
        items.Add(item);
        Count++;
    }

    public void Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0) return;
        Count--;
        if (!ticking)
        {
            items.RemoveAt(index);
            return;
        }

        items[index] = null;
        hasGaps = true;
    }

    /// <summary>Finds a member by reference: no equality method runs per member as a pooled copy joins or leaves.</summary>
    private int IndexOf(T item)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item)) return i;
        }

        return -1;
    }

    /// <summary>Steps every member; pass a static lambda so nothing is allocated.</summary>
    public void Tick(Action<T, float> step, float deltaTime)
    {
        ticking = true;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item != null) step(item, deltaTime);
            }
        }
        finally
        {
            ticking = false;
        }

        if (!hasGaps) return;
        hasGaps = false;
        items.RemoveAll(static item => item == null);
    }
}
