namespace MergeLegion.Engine.Physics;

/// <summary>
/// The colliders in the world on each layer, and the layers that hold any. A collider is moved between
/// layers as its object changes layer, so a contact pass reaches the colliders of the layers that can meet
/// without looking at any other (a crowd of hit zones sitting out a step without shots costs it nothing).
/// </summary>
internal sealed class LayerRoster
{
    private readonly LayerColliders[] layers = NewLists();

    /// <summary>One bit for every layer that holds a collider.</summary>
    public uint Present { get; private set; }

    public LayerColliders On(int layer) => layers[layer];

    public void Add(Collider2D collider, int layer)
    {
        collider.Layer = layer;
        layers[layer].Add(collider);
        Present |= 1u << layer;
    }

    public void Remove(Collider2D collider)
    {
        var list = layers[collider.Layer];
        list.Remove(collider);
        if (list.IsEmpty) Present &= ~(1u << collider.Layer);
    }

    private static LayerColliders[] NewLists()
    {
        var lists = new LayerColliders[PhysicsWorld.LayerCount];
        for (var i = 0; i < lists.Length; i++) lists[i] = new LayerColliders();
        return lists;
    }
}
