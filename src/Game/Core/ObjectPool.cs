using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>
/// The game's one pool. It lives for the whole run: the first one becomes a root object that survives
/// scene loads and fills itself from <see cref="ObjectPoolBase.prefAmount"/> when it wakes, so the scene
/// sets that field on an inactive object before activating it. A pool in a later scene removes itself.
/// Whenever a scene unloads, the pool first takes every copy back.
/// </summary>
public sealed class ObjectPool : ObjectPoolBase
{
    private static ObjectPool? instance;

    /// <summary>The pool, set when it wakes; none before that or once it is gone.</summary>
    public static ObjectPool? Instance => IsGone(instance) ? null : instance;

    /// <summary>The pool's own instance id.</summary>
    public int instanceId;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }

        transform.SetParent(null);
        // The free copies are kept in no particular order, so handing one out never shifts the others.
        transform.keepsChildOrder = false;
        instance = this;
        DontDestroyOnLoad(gameObject);
        instanceId = GetInstanceID();
        SceneManager.SceneUnloading += TakeBackFromScene;
        Log.Info("ObjectPool init");
        if (prefAmount == null) return;
        foreach (var (template, amount) in prefAmount) CreateGameObject(template, amount);
    }

    protected override void OnDestroy()
    {
        if (instance == this) SceneManager.SceneUnloading -= TakeBackFromScene;
    }

    /// <summary>
    /// A reload can come at any moment, also in the middle of a battle: every copy in use comes home before
    /// the old scene goes, so units and shots left in play do not stay busy in the next attempt and copies
    /// hung on the scene's objects (cards in the collection) are not destroyed with it.
    /// </summary>
    private void TakeBackFromScene(Scene unloading) => ReleaseAll();
}
