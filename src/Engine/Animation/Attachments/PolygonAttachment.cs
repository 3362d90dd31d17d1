/*
 * Holds a fixed set of points and hands the same array to the draw list for both the fill and the
 * outline stroke, so the two follow the same edge.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A convex polygon (points counter-clockwise in bone space).</summary>
public sealed class PolygonAttachment : ShapeAttachment
{
    private readonly Vector2[] points;

    public PolygonAttachment(string name, Vector2[] points, Color fill, bool outlined = true)
        : base(name, fill, outlined)
    {
        // Copied so that later changes to the caller's array cannot alter the shape.
        this.points = (Vector2[])points.Clone();
    }

    public ReadOnlySpan<Vector2> Points => points;

    protected override void DrawFill(DrawList list, Color color) => list.FillPolygon(points, color);

    protected override void DrawOutline(DrawList list, float thickness, Color color) => list.StrokePolygon(points, thickness, color);
}
