using System.Numerics;

namespace MergeLegion.Engine.Physics;

/// <summary>
/// The colliders of one layer in a contact pass, left to right, with their bounding boxes copied beside
/// them: the sweeps read the boxes from one array instead of from every collider they pass.
/// </summary>
internal sealed class LayerColliders
{
    private Collider2D[] items = new Collider2D[32];
    private Box[] boxes = new Box[32];

    public int Count { get; private set; }

    public Collider2D this[int index] => items[index];

    public ref readonly Box BoxAt(int index) => ref boxes[index];

    public void Add(Collider2D collider)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref boxes, Count * 2);
        }

        items[Count] = collider;
        boxes[Count] = new Box(collider.Shape.Min, collider.Shape.Max);
        Count++;
    }

    /// <summary>Empties the list, holding on to no collider that may leave the world.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>A bounding box, corner to corner.</summary>
    internal readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>False when the boxes lie one above the other, so the shapes cannot overlap (<see cref="WorldShape2D.Overlaps"/> says the same).</summary>
        public bool SharesHeight(in Box other) => !(Min.Y >= other.Max.Y || other.Min.Y >= Max.Y);
    }
}
