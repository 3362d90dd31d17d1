using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>
/// The game's one pool. It lives for the whole run: the first one becomes a root object that survives
/// scene loads and fills itself from <see cref="ObjectPoolBase.prefAmount"/> when it wakes, so the scene
/// sets that field on an inactive object before activating it. A pool in a later scene removes itself.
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
        Log.Info("ObjectPool init");
        if (prefAmount == null) return;
        foreach (var (template, amount) in prefAmount) CreateGameObject(template, amount);
    }
}
