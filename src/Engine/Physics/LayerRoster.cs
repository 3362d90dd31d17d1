namespace MergeLegion.Engine.Physics;

/// <summary>
/// The colliders in the world on each layer, and the layers that hold any. A collider is moved between
/// layers as its object changes layer, so a contact pass reaches the colliders of the layers that can meet
/// without looking at any other (a crowd of hit zones sitting out a step without shots costs it nothing).
/// The order within a layer is of no account: contacts are put in order by the colliders' serials.
/// </summary>
internal sealed class LayerRoster
{
    private readonly List<Collider2D>[] members = NewLists();

    /// <summary>One bit for every layer that holds a collider.</summary>
    public uint Present { get; private set; }

    public List<Collider2D> On(int layer) => members[layer];

    public void Add(Collider2D collider, int layer)
    {
        var list = members[layer];
        collider.Layer = layer;
        collider.RosterIndex = list.Count;
        list.Add(collider);
        Present |= 1u << layer;
    }

    /// <summary>Takes the collider out in constant time, the last one of its layer taking its place.</summary>
    public void Remove(Collider2D collider)
    {
        var list = members[collider.Layer];
        var last = list[^1];
        list[collider.RosterIndex] = last;
        last.RosterIndex = collider.RosterIndex;
        list.RemoveAt(list.Count - 1);
        if (list.Count == 0) Present &= ~(1u << collider.Layer);
    }

    private static List<Collider2D>[] NewLists()
    {
        var lists = new List<Collider2D>[PhysicsWorld.LayerCount];
        for (var i = 0; i < lists.Length; i++) lists[i] = new List<Collider2D>();
        return lists;
    }
}
