using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Physics;

/// <summary>
/// A 2D shape on an object, placed in the world through the object's transform (position, rotation and
/// scale, parents included). It takes part in contacts while it is enabled on an active object.
/// </summary>
public abstract class Collider2D : Component
{
    private PhysicsWorld? world;
    private Vector2 centre;
    private int shapeBuiltOn = -1;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => centre;
        set
        {
            centre = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports contacts (OnTriggerEnter2D) instead of blocking.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Given anew each time the collider joins the world, so a collider that left and came back starts fresh contacts.</summary>
    internal int Serial { get; set; }

    /// <summary>The layer the world files the collider under: its object's, kept up to date as the object changes layer.</summary>
    internal int Layer { get; set; }

    /// <summary>The world shape, refreshed at the start of every contact pass (a field: the pass reads it in place).</summary>
    internal WorldShape2D Shape;

    internal abstract WorldShape2D ComputeWorldShape();

    /// <summary>Brings <see cref="Shape"/> up to date; a collider whose object did not move keeps it.</summary>
    internal void RefreshShape()
    {
        var version = transform.WorldVersion;
        if (version == shapeBuiltOn) return;
        Shape = ComputeWorldShape();
        shapeBuiltOn = version;
    }

    /// <summary>The object changed layer: a collider in the world moves to its new layer's colliders.</summary>
    internal void LayerChanged(int layer) => world?.Relayer(this, layer);

    /// <summary>The size of the shape changed: it is worked out anew.</summary>
    protected void ShapeChanged() => shapeBuiltOn = -1;

    protected internal sealed override void OnEnable()
    {
        world = SceneManager.World.Physics;
        world.Add(this);
    }

    protected internal sealed override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}
