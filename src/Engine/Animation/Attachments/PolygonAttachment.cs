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
        this.points = (Vector2[])points.Clone();
    }

    protected override Vector2[] BuildOutline() => points;
}
