namespace MergeLegion.Engine.Core;

/// <summary>
/// The active scene and the world it lives in. Scenes are registered by name with a builder that
/// composes them; <see cref="LoadScene"/> rebuilds one at the end of the frame, keeping only the
/// objects marked to survive.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new();
    private static string? pendingLoad;

    public static World World { get; private set; } = new();

    private static Scene activeScene = new("Empty");

    /// <summary>Raised after a scene was built (the new scene is active).</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Raised just before the active scene's objects are destroyed by a load, while they are still whole:
    /// survivors that lent objects to the scene take them back here.
    /// </summary>
    public static event Action<Scene>? SceneUnloading;

    public static Scene GetActiveScene() => activeScene;

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    /// <summary>Asks for the scene to be rebuilt at the end of the current frame.</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"No scene named {name}", nameof(name));
        pendingLoad = name;
    }

    public static bool HasPendingLoad => pendingLoad != null;

    /// <summary>Unloads the current scene and builds the named one at once (start-up and tests).</summary>
    public static void LoadSceneNow(string name)
    {
        if (!Builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named {name}", nameof(name));
        pendingLoad = null;
        SceneUnloading?.Invoke(activeScene);
        World.UnloadScene();
        activeScene = new Scene(name);
        build(activeScene);
        SceneLoaded?.Invoke(activeScene);
    }

    internal static void ProcessPendingLoad()
    {
        if (pendingLoad != null) LoadSceneNow(pendingLoad);
    }

    /// <summary>
    /// Destroys every object and forgets every scene and builder: a fresh start for tests and for the host.
    /// Static references kept from before (single instances, pools) then read as gone.
    /// </summary>
    public static void Reset()
    {
        World.DestroyAll();
        Builders.Clear();
        SceneLoaded = null;
        SceneUnloading = null;
        pendingLoad = null;
        World = new World();
        activeScene = new Scene("Empty");
    }
}
