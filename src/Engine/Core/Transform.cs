using System.Numerics;

namespace MergeLegion.Engine.Core;

/// <summary>
/// Position, scale and rotation about z (degrees) relative to the parent, and the ordered children.
/// World values are composed through the parents; z adds up and takes no part in the 2D matrix. The world
/// matrix and the world position are kept until this transform or one above it changes, since they are read
/// many times a frame: a change marks what it makes stale here and below (stopping at what is stale already),
/// so a read of a kept value costs one test and never walks up the parents, whatever moved elsewhere.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private GameObject? owner;
    private Vector3 scale = Vector3.One;
    private float degrees;

    // Scale times rotation, kept until either changes: most objects move every frame but seldom turn or
    // grow, and world positions compose this through every parent many times a frame.
    private Matrix3x2 scaleRotation = Matrix3x2.Identity;
    private bool scaleRotationKnown = true;

    private Vector3 offset;
    private Matrix3x2 world;
    private Vector3 worldPosition;

    // Set here and below by a change of place, scale, turn or parent (the world matrix) or of depth (the
    // world position alone); a transform whose value is stale has only stale ones below it.
    private bool worldStale = true;
    private bool positionStale = true;

    // Counts the times the world matrix was worked out.
    private int worldCount;
    private Matrix3x2 inverse;
    private int inverseCount = -1;

    // Where this transform was last put among its parent's children; shifts under an ordered parent make it
    // stale, so it is checked before it is trusted.
    private int siblingHint;

    public GameObject gameObject => owner!;

    public string name => gameObject.name;

    public Transform? parent { get; private set; }

    public Vector3 localPosition
    {
        get => offset;
        set
        {
            // Only x and y enter the matrix: a unit re-sorting its depth every frame keeps what is known.
            if (!SameXY(offset, value)) Moved();
            else if (!Same(offset.Z, value.Z)) DepthChanged();
            offset = value;
        }
    }

    public Vector3 localScale
    {
        get => scale;
        set
        {
            if (!SameXY(scale, value))
            {
                scaleRotationKnown = false;
                Moved();
            }

            scale = value;
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => degrees;
        set
        {
            degrees = value;
            scaleRotationKnown = false;
            Moved();
        }
    }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// False for a holder whose children's order means nothing (a pool of sleeping copies): taking one
    /// out then moves the last child into its place instead of shifting every later one.
    /// </summary>
    public bool keepsChildOrder { get; set; } = true;

    public int childCount => children.Count;

    public Transform root => parent == null ? this : parent.root;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for this many children, so an object that takes short-lived children in play never grows its list then.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public int GetSiblingIndex() => parent == null ? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.RemoveChild(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child of that name, or none.</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName) return child;
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
        {
            if (t == other) return true;
        }

        return false;
    }

    /// <summary>Local to world, 2D part only (x, y). A kept value is read in place; only a stale one calls out.</summary>
    public Matrix3x2 localToWorldMatrix => worldStale ? ComposeWorld() : world;

    public Matrix3x2 worldToLocalMatrix
    {
        get
        {
            var matrix = localToWorldMatrix;
            if (inverseCount != worldCount)
            {
                Matrix3x2.Invert(matrix, out inverse);
                inverseCount = worldCount;
            }

            return inverse;
        }
    }

    /// <summary>Changes whenever the world matrix may have changed: what is built on it can be kept while it holds.</summary>
    internal int WorldVersion
    {
        get
        {
            _ = localToWorldMatrix;
            return worldCount;
        }
    }

    private Matrix3x2 ComposeWorld()
    {
        world = parent == null ? LocalMatrix : LocalMatrix * parent.localToWorldMatrix;
        worldStale = false;
        worldCount++;
        return world;
    }

    /// <summary>This transform's own matrix changed: its world matrix and position, and every one below it, are worked out again.</summary>
    private void Moved()
    {
        if (worldStale && positionStale) return;
        worldStale = true;
        positionStale = true;
        for (var i = 0; i < children.Count; i++) children[i].Moved();
    }

    /// <summary>This transform's own depth changed: its world position, and every one below it, are worked out again.</summary>
    private void DepthChanged()
    {
        if (positionStale) return;
        positionStale = true;
        for (var i = 0; i < children.Count; i++) children[i].DepthChanged();
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            if (!scaleRotationKnown)
            {
                scaleRotation = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
                scaleRotationKnown = true;
            }

            return scaleRotation * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        }
    }

    /// <summary>The world position; a kept value is read in place, only a stale one calls out.</summary>
    public Vector3 position
    {
        get => positionStale ? ComposePosition() : worldPosition;
        set
        {
            if (parent == null)
            {
                localPosition = value;
                return;
            }

            // The same place set again comes to the same local position, which changes nothing kept.
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), parent.worldToLocalMatrix);
            localPosition = new Vector3(xy, value.Z - parent.position.Z);
        }
    }

    private Vector3 ComposePosition()
    {
        worldPosition = parent == null
            ? offset
            : new Vector3(Vector2.Transform(new Vector2(offset.X, offset.Y), parent.localToWorldMatrix), offset.Z + parent.position.Z);
        positionStale = false;
        return worldPosition;
    }

    /// <summary>World rotation about z in degrees (exact while no parent is scaled unevenly).</summary>
    public float rotation
    {
        get => parent == null ? localRotation : localRotation + parent.rotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    public Vector3 lossyScale => parent == null ? localScale : localScale * parent.lossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, localToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, worldToLocalMatrix);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException($"{name} cannot be parented under its own child");
        var go = gameObject;
        var wasActive = go.activeInHierarchy;
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        parent?.RemoveChild(this);
        parent = newParent;
        Moved();
        go.HierarchyChanged();
        if (newParent != null)
        {
            siblingHint = newParent.children.Count;
            newParent.children.Add(this);
        }
        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            rotation = worldRotation;
            position = worldPosition;
        }

        var isActive = go.activeInHierarchy;
        if (wasActive == isActive || go.IsDestroyed) return;
        if (isActive) go.PropagateActivation();
        else go.PropagateDeactivation();
    }

    /// <summary>
    /// Takes a child out by reference (no equality method runs per sibling). Under a parent whose children
    /// keep no order the last child fills the gap, so a pool holding hundreds of copies hands one out
    /// without shifting the rest, and the child's own note of its place spares the search.
    /// </summary>
    private void RemoveChild(Transform child)
    {
        var i = child.siblingHint;
        if (i >= children.Count || !ReferenceEquals(children[i], child)) i = IndexOfChild(child);
        if (i < 0) return;
        if (keepsChildOrder)
        {
            children.RemoveAt(i);
            return;
        }

        var last = children.Count - 1;
        children[i] = children[last];
        children[i].siblingHint = i;
        children.RemoveAt(last);
    }

    private int IndexOfChild(Transform child)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (ReferenceEquals(children[i], child)) return i;
        }

        return -1;
    }

    /// <summary>Bit for bit, so a value set again (or a negative zero for a zero) is told apart exactly.</summary>
    private static bool SameXY(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;

    internal void Attach(GameObject go) => owner = go;

    internal void DetachForDestroy()
    {
        parent?.RemoveChild(this);
        parent = null;
        Moved();
        gameObject.HierarchyChanged();
    }
}
