using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// Advances every enabled skeletal animation once per frame, in the order they were enabled; their
/// event and completion callbacks fire here. Skeleton components join on enable and leave on disable.
/// </summary>
public sealed class AnimationSystem
{
    private readonly TickList<SkeletonHolder> items = new();

    /// <summary>How many animations are advanced each frame.</summary>
    public int Count => items.Count;

    internal void Add(SkeletonHolder item) => items.Add(item);

    internal void Remove(SkeletonHolder item) => items.Remove(item);

    internal void Tick(float deltaTime) => items.Tick(static (item, dt) => item.Advance(dt), deltaTime);
}
