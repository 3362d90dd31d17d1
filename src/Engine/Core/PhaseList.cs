using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace MergeLegion.Engine.Core;

/// <summary>
/// The components that override one per-frame callback, in creation order. Components that do not
/// override it are never visited; beside the members the list keeps one bit each for whether it is active
/// and enabled, so a pass steps from awake member to awake member and the sleeping copies of a pool cost
/// nothing, not even a look.
/// </summary>
internal sealed class PhaseList
{
    private const int BitsPerWord = 64;
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private readonly FramePhase phase;
    private readonly string methodName;
    private Component?[] members = new Component?[BitsPerWord];
    // Bit i of word i / 64 is set while members[i] is active and enabled.
    private ulong[] awake = new ulong[1];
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
        if (count == members.Length)
        {
            Array.Resize(ref members, count * 2);
            Array.Resize(ref awake, members.Length / BitsPerWord);
        }

        members[count] = component;
        Mark(count, component.isActiveAndEnabled);
        SlotOf(component) = count++;
    }

    /// <summary>The component was switched on or off: its mark follows <see cref="Component.isActiveAndEnabled"/>.</summary>
    public void Follow(Component component)
    {
        var slot = SlotOf(component);
        if (slot >= 0 && slot < count && members[slot] == component) Mark(slot, component.isActiveAndEnabled);
    }

    /// <summary>
    /// Calls the phase on every member that is active and enabled and has started, in order; members added
    /// meanwhile wait a frame. The bits are read afresh after every call, since a callback may switch any
    /// member on or off.
    /// </summary>
    public void Run()
    {
        var end = count;
        for (var first = 0; first < end; first += BitsPerWord)
        {
            var word = first / BitsPerWord;
            var from = 0;
            while (true)
            {
                var later = awake[word] >> from;
                if (later == 0) break;
                var bit = from + BitOperations.TrailingZeroCount(later);
                var index = first + bit;
                if (index >= end) break;
                var component = members[index]!;
                if (component.Started) Call(component);
                if (bit == BitsPerWord - 1) break;
                from = bit + 1;
            }
        }
    }

    /// <summary>Drops the destroyed members, keeping the order of the rest.</summary>
    public void Compact()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var member = members[i]!;
            if (member.IsDestroyed) continue;
            Mark(kept, IsMarked(i));
            members[kept] = member;
            SlotOf(member) = kept++;
        }

        for (var i = kept; i < count; i++) Mark(i, false);
        Array.Clear(members, kept, count - kept);
        count = kept;
    }

    // Inlined into the pass so each callback keeps its own call site.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Call(Component component)
    {
        switch (phase)
        {
            case FramePhase.FixedUpdate: component.FixedUpdate(); break;
            case FramePhase.Update: component.Update(); break;
            case FramePhase.LateUpdate: component.LateUpdate(); break;
        }
    }

    private bool IsMarked(int index) => (awake[index / BitsPerWord] & (1UL << index)) != 0;

    private void Mark(int index, bool isAwake)
    {
        if (isAwake) awake[index / BitsPerWord] |= 1UL << index;
        else awake[index / BitsPerWord] &= ~(1UL << index);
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
}

/// <summary>The per-frame callbacks a <see cref="PhaseList"/> calls, named as the methods of <see cref="Component"/>.</summary>
internal enum FramePhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}
