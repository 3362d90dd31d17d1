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
    private readonly string methodName;

    public PhaseList(string methodName)
    {
        this.methodName = methodName;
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

    /// <summary>Calls every member that is active and enabled and has started; members added meanwhile wait a frame.</summary>
    public void Run(Action<Component> call)
    {
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (component.isActiveAndEnabled && component.Started) call(component);
        }
    }

    public void Compact() => members.RemoveAll(static c => c.IsDestroyed);
}
