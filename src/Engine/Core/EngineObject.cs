namespace MergeLegion.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components. Gives each one an
/// instance id and the static helpers components call unqualified (Destroy, DontDestroyOnLoad, Find…).
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId = 1;

    protected EngineObject()
    {
        InstanceId = nextInstanceId++;
    }

    public int InstanceId { get; }

    public int GetInstanceID() => InstanceId;

    /// <summary>True once the object was destroyed; code that keeps references checks this (a plain flag: it is asked all the time).</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True for a reference that is absent or whose object was destroyed.</summary>
    public static bool IsGone(EngineObject? obj) => obj is null || obj.IsDestroyed;

    /// <summary>Destroys the object at the end of the frame (a component: only that component).</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        SceneManager.World.QueueDestroy(obj);
    }

    /// <summary>Keeps the object's root alive when a scene is loaded.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? ((Component)obj).gameObject;
        go.transform.root.gameObject.SurvivesSceneLoad = true;
    }

    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Components of type T on active objects, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => SceneManager.World.FindObjectsOfType<T>();

    public static T? FindObjectOfType<T>() where T : class => SceneManager.World.FindObjectOfType<T>();
}
