using System.Collections;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>
/// The game's event bus: components register listeners for an <see cref="EventID"/> and any component
/// posts one. A post calls every listener of the event at once, in registration order, before it returns.
/// One bus per scene: it is created on first use and goes with the scene, registrations and all, so the
/// next scene's components register afresh on a new one. Posting allocates nothing.
/// </summary>
public sealed class EventDispatcher : Component
{
    public const string ObjectName = "Singleton - EventDispatcher";

    private static EventDispatcher? s_instance;

    private readonly Dictionary<EventID, List<Action<Component?, object?>>> _listenersDict = new();
    private readonly List<EventID> emptied = new();

    /// <summary>Staggered deliveries in progress, per event (see <see cref="UpdateChanger"/>).</summary>
    public readonly Dictionary<EventID, EventHolder> eventHolders = new();

    /// <summary>Events meant for staggered delivery; every event of the game is delivered at once.</summary>
    public readonly List<EventID> delayEventIds = new();

    /// <summary>The bus of the current scene, created on an object of its own when there is none.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            if (IsGone(s_instance)) s_instance = new GameObject(ObjectName).AddComponent<EventDispatcher>();
            return s_instance!;
        }
    }

    /// <summary>A second bus removes its whole object and leaves the first in place.</summary>
    protected override void Awake()
    {
        if (!IsGone(s_instance) && s_instance != this)
        {
            Destroy(gameObject);
            return;
        }

        s_instance = this;
    }

    /// <summary>Appends the listener, also when it is already registered (it then runs twice per post).</summary>
    public void RegisterListener(EventID eventID, Action<Component?, object?>? callback)
    {
        if (callback == null)
        {
            Log.Warning($"EventDispatcher: no listener given for {eventID}");
            return;
        }

        if (!_listenersDict.TryGetValue(eventID, out var listeners))
        {
            listeners = new List<Action<Component?, object?>>();
            _listenersDict[eventID] = listeners;
        }

        listeners.Add(callback);
    }

    /// <summary>
    /// Calls the event's listeners in order. The length is read afresh at every step, so a listener added
    /// during the post runs in it; an exception from a listener ends the post and reaches the poster.
    /// </summary>
    public void PostEvent(EventID eventID, Component? sender, object? param = null)
    {
        if (!_listenersDict.TryGetValue(eventID, out var listeners)) return;
        for (var i = 0; i < listeners.Count; i++) listeners[i](sender, param);
    }

    /// <summary>Removes the first registration equal to the listener (same method on the same object).</summary>
    public void RemoveListener(EventID eventID, Action<Component?, object?>? callback)
    {
        if (callback == null || !_listenersDict.TryGetValue(eventID, out var listeners)) return;
        if (listeners.Remove(callback) && listeners.Count == 0) _listenersDict.Remove(eventID);
    }

    /// <summary>Removes every listener that belongs to a destroyed object.</summary>
    public void RemoveRedundancies()
    {
        emptied.Clear();
        foreach (var (eventID, listeners) in _listenersDict)
        {
            for (var i = listeners.Count - 1; i >= 0; i--)
            {
                if (listeners[i].Target is EngineObject owner && owner.IsDestroyed) listeners.RemoveAt(i);
            }

            if (listeners.Count == 0) emptied.Add(eventID);
        }

        foreach (var eventID in emptied) _listenersDict.Remove(eventID);
        emptied.Clear();
    }

    public void ClearAllListener() => _listenersDict.Clear();

    /// <summary>
    /// A routine that delivers a post to one listener per frame; when all had it, it closes the event's
    /// current staggered delivery. It runs only when a component starts it.
    /// </summary>
    public IEnumerator UpdateChanger(EventID eventID, List<Action<Component?, object?>> actionList, Component? sender, object? param = null)
    {
        for (var k = 0; k < actionList.Count; k++)
        {
            actionList[k](sender, param);
            yield return null;
        }

        if (!eventHolders.TryGetValue(eventID, out var holder)) yield break;
        holder.endCurrentEvent = true;
        if (holder.current != null) holder.eventContainers.Remove(holder.current);
    }
}
