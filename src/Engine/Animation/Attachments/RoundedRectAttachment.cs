using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>An axis-aligned rectangle of bone space with rounded corners.</summary>
public sealed class RoundedRectAttachment : ShapeAttachment
{
    public RoundedRectAttachment(string name, Rect rect, float radius, Color fill, bool outlined = true)
        : base(name, fill, outlined)
    {
        Rect = rect;
        Radius = radius;
    }

    public Rect Rect { get; }

    public float Radius { get; }

    protected override Vector2[] BuildOutline()
    {
        var corners = SegmentsFor(Radius, 3, 12);
        return Shapes.RoundedRectangle(new Vector2[(corners + 1) * 4], Rect, Radius, corners).ToArray();
    }
}
