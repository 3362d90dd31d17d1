using System.Collections;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Physics;

namespace MergeLegion.Engine.Core;

/// <summary>
/// A behaviour attached to a game object. Lifecycle: Awake when its object is first active, OnEnable
/// each time it becomes active and enabled, Start before its first Update, then FixedUpdate, Update and
/// LateUpdate every frame, OnDisable, and OnDestroy once.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;
    // The owner's transform, which never changes, kept here: components reach it all the time.
    private Transform? ownTransform;
    private bool enabledSelf = true;

    public GameObject gameObject => owner!;

    public Transform transform => ownTransform!;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag => gameObject.tag;

    internal bool Awakened { get; private set; }

    internal bool Started { get; set; }

    internal bool Enabled { get; private set; }

    /// <summary>Where the component stands in the world's list of each per-frame callback; -1 outside it.</summary>
    internal int FixedUpdateSlot = -1;

    internal int UpdateSlot = -1;

    internal int LateUpdateSlot = -1;

    /// <summary>Whether this component wants its callbacks; toggling calls OnEnable or OnDisable.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value || IsDestroyed) return;
            enabledSelf = value;
            if (!Awakened || !gameObject.activeInHierarchy) return;
            if (value) Enable();
            else Disable();
        }
    }

    public bool isActiveAndEnabled => Enabled;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentsInChildren<T>(includeInactive);

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>Runs the routine's first step now and the rest in the coroutine phase of later frames.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => SceneManager.World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is { } handle) SceneManager.World.Coroutines.Stop(handle);
    }

    public void StopAllCoroutines() => SceneManager.World.Coroutines.StopAll(this);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>A collider of another object started to overlap one on this object (at least one is a trigger).</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(GameObject go)
    {
        owner = go;
        ownTransform = go.transform;
    }

    /// <summary>Called when the owning object becomes active in the hierarchy.</summary>
    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awakened)
        {
            Awakened = true;
            SceneManager.World.QueueStart(this);
            Awake();
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
        }

        if (enabledSelf && !Enabled) Enable();
    }

    /// <summary>Called when the owning object stops being active in the hierarchy.</summary>
    internal void Deactivate()
    {
        StopAllCoroutines();
        if (Enabled) Disable();
    }

    private void Enable()
    {
        Enabled = true;
        SceneManager.World.EnabledChanged(this);
        if (!Started) SceneManager.World.MarkStartsDue();
        OnEnable();
    }

    private void Disable()
    {
        Enabled = false;
        SceneManager.World.EnabledChanged(this);
        OnDisable();
    }

    internal void DestroyNow(bool notifyDisable)
    {
        if (IsDestroyed) return;
        if (notifyDisable) Deactivate();
        else StopAllCoroutines();
        IsDestroyed = true;
        if (Awakened) OnDestroy();
        gameObject.RemoveComponent(this);
        SceneManager.World.Unregister(this);
    }
}
