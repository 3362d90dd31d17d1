using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>An immutable batch of scenery shapes, drawn in the order they were added.</summary>
internal sealed class ShapeSet
{
    private readonly SceneryShape[] shapes;

    public ShapeSet(SceneryShape[] shapes)
    {
        this.shapes = shapes;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        foreach (var shape in shapes)
        {
            Min = Vector2.Min(Min, shape.Min);
            Max = Vector2.Max(Max, shape.Max);
        }
    }

    public int Count => shapes.Length;

    /// <summary>The corners of the box around every shape.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>Draws the shapes that reach into the frame's view (in the set's own units).</summary>
    public void Draw(DrawList list, in SceneryFrame frame)
    {
        if (!frame.Sees(Min.X, Max.X, Min.Y, Max.Y)) return;
        for (var i = 0; i < shapes.Length; i++)
        {
            ref readonly var shape = ref shapes[i];
            if (frame.Sees(shape.Min.X, shape.Max.X, shape.Min.Y, shape.Max.Y)) shape.Draw(list);
        }
    }

    public void DrawAll(DrawList list)
    {
        for (var i = 0; i < shapes.Length; i++) shapes[i].Draw(list);
    }
}
