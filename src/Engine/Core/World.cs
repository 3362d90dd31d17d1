using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Physics;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Core;

/// <summary>
/// Everything alive in the running game: objects and components in creation order, the per-frame
/// call lists, pending destroys, and the engine systems the frame loop drives. One world per run;
/// tests start a fresh one through <see cref="SceneManager.Reset"/>.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> pendingStart = new();
    private readonly PhaseList fixedUpdaters = new(FramePhase.FixedUpdate);
    private readonly PhaseList updaters = new(FramePhase.Update);
    private readonly PhaseList lateUpdaters = new(FramePhase.LateUpdate);
    private readonly List<EngineObject> destroyQueue = new();
    private readonly Dictionary<Type, List<Component>> byType = new();
    private bool needsCompaction;
    private bool startsDue;

    public CoroutineScheduler Coroutines { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public AnimationSystem Animation { get; } = new();

    public TweenSystem Tweens { get; } = new();

    public ParticleSystems Particles { get; } = new();

    /// <summary>Live components in creation order (destroyed ones are skipped by readers).</summary>
    public IReadOnlyList<Component> AllComponents => components;

    internal void Register(GameObject go) => objects.Add(go);

    internal void Register(Component component)
    {
        components.Add(component);
        foreach (var (type, list) in byType)
        {
            if (type.IsInstanceOfType(component)) list.Add(component);
        }

        fixedUpdaters.AddIfOverridden(component);
        updaters.AddIfOverridden(component);
        lateUpdaters.AddIfOverridden(component);
    }

    /// <summary>A component that just woke up waits for its Start; copies that never wake cost nothing.</summary>
    internal void QueueStart(Component component)
    {
        pendingStart.Add(component);
        startsDue = true;
    }

    /// <summary>A component that has not started became active and enabled: the next pass of starts looks again.</summary>
    internal void MarkStartsDue() => startsDue = true;

    /// <summary>Objects destroyed in this world so far: a system that saw its objects alive need not look again until this moves.</summary>
    internal int DestroyedCount { get; private set; }

    internal void Unregister(EngineObject obj)
    {
        needsCompaction = true;
        DestroyedCount++;
    }

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    /// <summary>A component was switched on or off: the per-frame lists mark it awake or asleep.</summary>
    internal void EnabledChanged(Component component)
    {
        fixedUpdaters.Follow(component);
        updaters.Follow(component);
        lateUpdaters.Follow(component);
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        var all = ComponentsOf<T>();
        for (var i = 0; i < all.Count; i++)
        {
            if (IsLive(all[i])) result.Add((all[i] as T)!);
        }

        return result;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        var all = ComponentsOf<T>();
        for (var i = 0; i < all.Count; i++)
        {
            if (IsLive(all[i])) return all[i] as T;
        }

        return null;
    }

    /// <summary>
    /// Every component of the type (or deriving from it) in creation order, inactive and destroyed ones
    /// included until the next compaction: per-frame searches walk this instead of all components, and
    /// nothing is allocated once a type has been asked for.
    /// </summary>
    public IReadOnlyList<Component> ComponentsOf<T>() where T : class
    {
        if (byType.TryGetValue(typeof(T), out var list)) return list;
        list = new List<Component>();
        foreach (var component in components)
        {
            if (component is T) list.Add(component);
        }

        byType[typeof(T)] = list;
        return list;
    }

    /// <summary>Not destroyed and active in the hierarchy.</summary>
    public static bool IsLive(Component component) => !component.IsDestroyed && component.gameObject.activeInHierarchy;

    /// <summary>
    /// Calls Start on every enabled, awakened component that has not started yet. The list is walked only
    /// when something joined it or was switched on since the last walk, so a pool full of sleeping copies
    /// costs nothing per frame.
    /// </summary>
    internal void RunPendingStarts()
    {
        if (!startsDue) return;
        startsDue = false;
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.IsDestroyed || component.Started)
            {
                pendingStart.RemoveAt(i--);
                continue;
            }

            if (!component.isActiveAndEnabled) continue;
            component.Started = true;
            pendingStart.RemoveAt(i--);
            component.Start();
        }
    }

    internal void FixedUpdate() => fixedUpdaters.Run();

    internal void Update() => updaters.Run();

    internal void LateUpdate() => lateUpdaters.Run();

    internal void Broadcast(Action<Component> call)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (components[i].isActiveAndEnabled) call(components[i]);
        }
    }

    /// <summary>Carries out the destroys asked for during the frame.</summary>
    internal void FlushDestroys()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: go.DestroyNow(); break;
                case Component component: component.DestroyNow(notifyDisable: true); break;
            }
        }

        destroyQueue.Clear();
        Compact();
    }

    /// <summary>Destroys every root object not marked to survive a scene load.</summary>
    internal void UnloadScene()
    {
        var snapshot = objects.ToArray();
        foreach (var go in snapshot)
        {
            if (!go.IsDestroyed && go.transform.parent == null && !go.SurvivesSceneLoad) go.DestroyNow();
        }

        Tweens.KillOrphans();
        Compact();
    }

    /// <summary>Destroys every object, survivors included, so references kept from this world read as gone.</summary>
    internal void DestroyAll()
    {
        var snapshot = objects.ToArray();
        foreach (var go in snapshot)
        {
            if (!go.IsDestroyed && go.transform.parent == null) go.DestroyNow();
        }

        Compact();
    }

    private void Compact()
    {
        if (!needsCompaction) return;
        needsCompaction = false;
        objects.RemoveAll(static go => go.IsDestroyed);
        components.RemoveAll(static c => c.IsDestroyed);
        pendingStart.RemoveAll(static c => c.IsDestroyed);
        foreach (var list in byType.Values) list.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.Compact();
        updaters.Compact();
        lateUpdaters.Compact();
    }
}
