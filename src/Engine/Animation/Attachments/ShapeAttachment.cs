using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A filled shape with the skeleton's outline (unless told otherwise). Its outline is worked out
/// once, in bone space, so drawing only transforms points; fill and outline share them.
/// </summary>
public abstract class ShapeAttachment : Attachment
{
    /// <summary>Reference pixels per bone unit the round shapes are divided for (a level-12 troop at 100 px per unit).</summary>
    private const float DetailPixelsPerUnit = 125f;

    private Vector2[]? outline;

    protected ShapeAttachment(string name, Color fill, bool outlined)
        : base(name)
    {
        FillColor = fill;
        Outlined = outlined;
    }

    public Color FillColor { get; }

    public bool Outlined { get; }

    /// <summary>The outline in bone space, counter-clockwise.</summary>
    public ReadOnlySpan<Vector2> Outline => outline ??= BuildOutline();

    public sealed override void Draw(DrawList list, in AttachmentPaint paint)
    {
        var points = Outline;
        var fill = paint.Fill(FillColor);
        if (fill.A > 0) list.FillPolygon(points, fill);
        if (!Outlined) return;
        var thickness = paint.OutlineThickness(list);
        var color = paint.Outline;
        if (thickness > 0f && color.A > 0) list.StrokePolygon(points, thickness, color);
    }

    protected abstract Vector2[] BuildOutline();

    /// <summary>Segments for a round part of that radius: smooth at the largest size troops are shown.</summary>
    protected static int SegmentsFor(float radius, int min, int max) => Math.Clamp((int)(radius * DetailPixelsPerUnit / 3f), min, max);
}
