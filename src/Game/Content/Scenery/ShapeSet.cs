using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>An immutable batch of scenery shapes, drawn in the order they were added.</summary>
internal sealed class ShapeSet
{
    private readonly SceneryShape[] shapes;

    public ShapeSet(SceneryShape[] shapes)
    {
        this.shapes = shapes;
        MinX = float.MaxValue;
        MaxX = float.MinValue;
        foreach (var shape in shapes)
        {
            MinX = Math.Min(MinX, shape.MinX);
            MaxX = Math.Max(MaxX, shape.MaxX);
        }
    }

    public int Count => shapes.Length;

    public float MinX { get; }

    public float MaxX { get; }

    /// <summary>Draws the shapes that reach into the visible x range (in the set's own units).</summary>
    public void Draw(DrawList list, float viewMinX, float viewMaxX)
    {
        if (MaxX < viewMinX || MinX > viewMaxX) return;
        for (var i = 0; i < shapes.Length; i++)
        {
            ref readonly var shape = ref shapes[i];
            if (shape.MaxX < viewMinX || shape.MinX > viewMaxX) continue;
            shape.Draw(list);
        }
    }
}
