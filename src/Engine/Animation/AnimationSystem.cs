using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// Advances every enabled skeletal animation once per frame, in the order they were enabled; their
/// event and completion callbacks fire here. Components join on enable and leave on disable.
/// </summary>
public sealed class AnimationSystem
{
    private readonly TickList<IAnimatedSkeleton> items = new();

    /// <summary>How many animations are advanced each frame.</summary>
    public int Count => items.Count;

    public void Add(IAnimatedSkeleton item) => items.Add(item);

    public void Remove(IAnimatedSkeleton item) => items.Remove(item);

    internal void Tick(float deltaTime) => items.Tick(static (item, dt) => item.Advance(dt), deltaTime);
}
