using System.Collections.Concurrent;
using System.Reflection;

namespace MergeLegion.Engine.Core;

/// <summary>
/// The components that override one per-frame callback, in creation order. Components that do not
/// override it are never visited, so a pool full of idle copies costs nothing per frame.
/// </summary>
internal sealed class PhaseList
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private readonly List<Component> members = new();
    private readonly FramePhase phase;
    private readonly string methodName;

    public PhaseList(FramePhase phase)
    {
        this.phase = phase;
        methodName = phase.ToString();
    }

    public void AddIfOverridden(Component component)
    {
        var overridden = OverrideCache.GetOrAdd((component.GetType(), methodName), static key =>
        {
            var method = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return method != null && method.DeclaringType != typeof(Component);
        });
        if (overridden) members.Add(component);
    }

    /// <summary>Calls the phase on every member that is active and enabled and has started; members added meanwhile wait a frame.</summary>
    public void Run()
    {
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.isActiveAndEnabled || !component.Started) continue;
            switch (phase)
            {
                case FramePhase.FixedUpdate: component.FixedUpdate(); break;
                case FramePhase.Update: component.Update(); break;
                case FramePhase.LateUpdate: component.LateUpdate(); break;
            }
        }
    }

    public void Compact() => members.RemoveAll(static c => c.IsDestroyed);
}

/// <summary>The per-frame callbacks a <see cref="PhaseList"/> calls, named as the methods of <see cref="Component"/>.</summary>
internal enum FramePhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}
