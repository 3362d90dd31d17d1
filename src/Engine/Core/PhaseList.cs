using System.Collections.Concurrent;
using System.Reflection;

namespace MergeLegion.Engine.Core;

/// <summary>
/// The components that override one per-frame callback, in creation order. Components that do not
/// override it are never visited; beside each member the list keeps whether it is active and enabled,
/// so the sleeping copies of a pool are passed over without being looked at.
/// </summary>
internal sealed class PhaseList
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private readonly FramePhase phase;
    private readonly string methodName;
    private Member[] members = new Member[64];
    private int count;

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
        if (!overridden) return;
        if (count == members.Length) Array.Resize(ref members, count * 2);
        members[count] = new Member(component, component.isActiveAndEnabled);
        SlotOf(component) = count++;
    }

    /// <summary>The component was switched on or off: its mark follows <see cref="Component.isActiveAndEnabled"/>.</summary>
    public void Follow(Component component)
    {
        var slot = SlotOf(component);
        if (slot >= 0 && slot < count && members[slot].Component == component) members[slot].Awake = component.isActiveAndEnabled;
    }

    /// <summary>Calls the phase on every member that is active and enabled and has started; members added meanwhile wait a frame.</summary>
    public void Run()
    {
        var end = count;
        for (var i = 0; i < end; i++)
        {
            // The mark is the component's active-and-enabled state, kept up by Follow: no need to ask again.
            if (!members[i].Awake) continue;
            var component = members[i].Component;
            if (!component.Started) continue;
            switch (phase)
            {
                case FramePhase.FixedUpdate: component.FixedUpdate(); break;
                case FramePhase.Update: component.Update(); break;
                case FramePhase.LateUpdate: component.LateUpdate(); break;
            }
        }
    }

    /// <summary>Drops the destroyed members, keeping the order of the rest.</summary>
    public void Compact()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var member = members[i];
            if (member.Component.IsDestroyed) continue;
            members[kept] = member;
            SlotOf(member.Component) = kept++;
        }

        Array.Clear(members, kept, count - kept);
        count = kept;
    }

    private ref int SlotOf(Component component)
    {
        switch (phase)
        {
            case FramePhase.FixedUpdate: return ref component.FixedUpdateSlot;
            case FramePhase.Update: return ref component.UpdateSlot;
            default: return ref component.LateUpdateSlot;
        }
    }

    private struct Member(Component component, bool awake)
    {
        public readonly Component Component = component;
        public bool Awake = awake;
    }
}

/// <summary>The per-frame callbacks a <see cref="PhaseList"/> calls, named as the methods of <see cref="Component"/>.</summary>
internal enum FramePhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}
