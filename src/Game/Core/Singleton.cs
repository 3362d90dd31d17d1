using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>
/// Base of components the game wants exactly one of, reachable through <see cref="Instance"/>: the one in
/// the scene, or a new one on an object of its own. Either way it then survives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    /// <summary>Writes the explanatory log lines.</summary>
    public static bool debugThis = true;

    private static readonly object _lock = new();
    private static T? _instance;

    /// <summary>Looked up under a lock, so a first access from a service callback cannot create a second one.</summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (IsGone(_instance)) _instance = FindOrCreate();
                return _instance!;
            }
        }
    }

    private static T FindOrCreate()
    {
        var found = FindObjectOfType<T>();
        if (found != null && FindObjectsOfType<T>().Count > 1)
        {
            Log.Info("AAAAAAAAAAA 1");
            if (debugThis) Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return found;
        }

        Log.Info("AAAAAAAAAAA 2");
        if (found == null)
        {
            var go = new GameObject("(singleton) " + typeof(T).Name);
            var created = go.AddComponent<T>();
            DontDestroyOnLoad(go);
            if (debugThis) Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, so '{go.name}' was created to survive scene changes.");
            return created;
        }

        Log.Info("AAAAAAAAAAA 3");
        DontDestroyOnLoad(found);
        if (debugThis) Log.Info("[Singleton] Using instance already created: " + found.gameObject.name);
        return found;
    }
}
