namespace MergeLegion.Engine.Animation;

/// <summary>
/// Advances every enabled skeletal animation once per frame, in the order they were enabled; their
/// event and completion callbacks fire here. Components join on enable and leave on disable.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimatedSkeleton?> items = new();
    private bool ticking;
    private bool hasGaps;

    /// <summary>How many animations are advanced each frame.</summary>
    public int Count { get; private set; }

    public void Add(IAnimatedSkeleton item)
    {
        if (items.Contains(item)) return;
        items.Add(item);
        Count++;
    }

    public void Remove(IAnimatedSkeleton item)
    {
        var index = items.IndexOf(item);
        if (index < 0) return;
        Count--;
        if (!ticking)
        {
            items.RemoveAt(index);
            return;
        }

        // A callback may disable another unit mid-tick: leave a gap and close it after the tick.
        items[index] = null;
        hasGaps = true;
    }

    internal void Tick(float deltaTime)
    {
        ticking = true;
        try
        {
            for (var i = 0; i < items.Count; i++) items[i]?.Advance(deltaTime);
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
