using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A filled shape with the skeleton's outline (unless told otherwise). Its outline is worked out
/// once, in bone space, as a <see cref="LocalShape"/> fill and outline share, so the host can keep its
/// mesh and only move it as the bone moves.
/// </summary>
public abstract class ShapeAttachment : Attachment
{
    /// <summary>Reference pixels per bone unit the round shapes are divided for (a level-12 troop at 100 px per unit).</summary>
    private const float DetailPixelsPerUnit = 125f;

    private LocalShape? shape;

    protected ShapeAttachment(string name, Color fill, bool outlined)
        : base(name)
    {
        FillColor = fill;
        Outlined = outlined;
    }

    public Color FillColor { get; }

    public bool Outlined { get; }

    /// <summary>The outline in bone space, counter-clockwise.</summary>
    private LocalShape Shape => shape ??= new LocalShape(BuildOutline());

    public sealed override void Draw(DrawList list, in AttachmentPaint paint)
    {
        var fill = paint.Fill(FillColor);
        if (fill.A > 0) list.FillShape(Shape, fill);
        if (!Outlined) return;
        var thickness = paint.OutlineThickness(list);
        var color = paint.Outline;
        if (thickness > 0f && color.A > 0) list.StrokeShape(Shape, thickness, color);
    }

    protected abstract Vector2[] BuildOutline();

    /// <summary>Segments for a round part of that radius: smooth at the largest size troops are shown.</summary>
    protected static int SegmentsFor(float radius, int min, int max) => Math.Clamp((int)(radius * DetailPixelsPerUnit / 3f), min, max);
}
