namespace MergeLegion.Engine.Core;

/// <summary>A named object of the scene: an active flag, a transform, a tag and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool selfActive = true;
    private int layerValue;
    private bool activeKnown;
    // Set here and below when this object is switched, reparented or destroyed; an object whose answer
    // is stale has only stale ones below it.
    private bool activeStale = true;

    /// <summary>Creates an object in the active scene; with a parent it starts under that parent.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, new Transform(), parent)
    {
    }

    private GameObject(string name, Transform transform, Transform? parent)
    {
        this.name = name;
        this.transform = transform;
        transform.Attach(this);
        if (parent != null) transform.SetParent(parent, false);
        SceneManager.World.Register(this);
    }

    /// <summary>Creates an object whose transform is of a derived kind (for example a UI rectangle).</summary>
    public static GameObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
        => new(name, new TTransform(), parent);

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0 to 31: pairs of layers can be kept from ever touching (<see cref="Physics.PhysicsWorld.IgnoreLayerCollision"/>).</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or >= Physics.PhysicsWorld.LayerCount) throw new ArgumentOutOfRangeException(nameof(value), value, "layers run from 0 to 31");
            if (value == layerValue) return;
            layerValue = value;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Physics.Collider2D collider) collider.LayerChanged(value);
            }
        }
    }

    public Transform transform { get; }

    public bool activeSelf => selfActive;

    /// <summary>
    /// Active itself and under active parents, not destroyed. Read many times a frame and changed seldom, so
    /// the answer is kept until this object or one above it is switched, reparented or destroyed.
    /// </summary>
    public bool activeInHierarchy => activeStale ? ComposeActive() : activeKnown;

    private bool ComposeActive()
    {
        activeKnown = selfActive && !IsDestroyed && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);
        activeStale = false;
        return activeKnown;
    }

    /// <summary>This object was switched, reparented or destroyed: the kept answers of <see cref="activeInHierarchy"/> here and below are asked again.</summary>
    internal void HierarchyChanged()
    {
        if (activeStale) return;
        activeStale = true;
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.HierarchyChanged();
    }

    internal bool SurvivesSceneLoad { get; set; }

    internal IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        SceneManager.World.Register(component);
        if (activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first T on this object or below it, depth first; inactive children included when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) result.Add(match);
        }

        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.CollectInChildren(result, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || selfActive == value) return;
        var wasActive = activeInHierarchy;
        selfActive = value;
        HierarchyChanged();
        var isActive = activeInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) PropagateActivation();
        else PropagateDeactivation();
    }

    public bool CompareTag(string value) => tag == value;

    internal void PropagateActivation()
    {
        for (var i = 0; i < components.Count; i++) components[i].Activate();
        // Indexed loops over the transform's own list: a foreach over the read-only list would box its enumerator
        // on every pooled take and return, and the interface costs a dispatch per child.
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.activeSelf) child.PropagateActivation();
        }
    }

    internal void PropagateDeactivation()
    {
        for (var i = 0; i < components.Count; i++) components[i].Deactivate();
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.activeSelf) child.PropagateDeactivation();
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Tears the object down now: disable and destroy callbacks, children first.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (activeInHierarchy) PropagateDeactivation();
        foreach (var child in transform.Children.ToArray()) child.gameObject.DestroyNow();
        for (var i = components.Count - 1; i >= 0; i--) components[i].DestroyNow(notifyDisable: false);
        IsDestroyed = true;
        HierarchyChanged();
        transform.DetachForDestroy();
        SceneManager.World.Unregister(this);
    }

    public override string ToString() => name;
}
