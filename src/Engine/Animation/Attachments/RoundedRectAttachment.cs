/*
 * Keeps a rectangle and a corner radius and passes both unchanged to the draw list's
 * rounded-rectangle calls, for the fill and for the outline alike, so that the border follows the
 * same corners as the body.
 */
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

    protected override void DrawFill(DrawList list, Color color) => list.FillRoundedRect(Rect, Radius, color);

    protected override void DrawOutline(DrawList list, float thickness, Color color) => list.StrokeRoundedRect(Rect, Radius, thickness, color);
}
