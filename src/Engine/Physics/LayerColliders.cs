using System.Numerics;

namespace MergeLegion.Engine.Physics;

/// <summary>
/// The colliders of one layer in a contact pass, left to right, each beside a copy of its bounding box:
/// the sweeps read the boxes from one array instead of from every collider they pass.
/// </summary>
internal sealed class LayerColliders
{
    // Entries rather than an array of colliders: storing a struct needs no check of the element type.
    private Entry[] entries = new Entry[32];

    public int Count { get; private set; }

    public Collider2D this[int index] => entries[index].Collider;

    public ref readonly Box BoxAt(int index) => ref entries[index].Box;

    public void Add(Collider2D collider)
    {
        if (Count == entries.Length) Array.Resize(ref entries, Count * 2);
        entries[Count++] = new Entry(collider, new Box(collider.Shape.Min, collider.Shape.Max));
    }

    /// <summary>Empties the list, holding on to no collider that may leave the world.</summary>
    public void Clear()
    {
        Array.Clear(entries, 0, Count);
        Count = 0;
    }

    /// <summary>A bounding box, corner to corner.</summary>
    internal readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>False when the boxes lie one above the other, so the shapes cannot overlap (<see cref="WorldShape2D.Overlaps"/> says the same).</summary>
        public bool SharesHeight(in Box other) => !(Min.Y >= other.Max.Y || other.Min.Y >= Max.Y);
    }

    private readonly struct Entry(Collider2D collider, Box box)
    {
        public readonly Collider2D Collider = collider;
        public readonly Box Box = box;
    }
}
