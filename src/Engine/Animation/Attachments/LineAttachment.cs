/*
 * Draws one segment from A to B in up to two passes through the draw list. The wider outline pass
 * goes first so that the fill painted over it leaves just a border showing.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A straight stroke of a given thickness (bone units): strings, cracks, rays.</summary>
public sealed class LineAttachment : Attachment
{
    public LineAttachment(string name, Vector2 a, Vector2 b, float thickness, Color color, bool outlined = false)
        : base(name)
    {
        A = a;
        B = b;
        Thickness = thickness;
        Color = color;
        Outlined = outlined;
    }

    public Vector2 A { get; }

    public Vector2 B { get; }

    public float Thickness { get; }

    public Color Color { get; }

    public bool Outlined { get; }

    public override void Draw(DrawList list, in AttachmentPaint paint)
    {
        if (Outlined)
        {
            var outline = paint.OutlineThickness(list);
            // The outline is added on both sides: thickness 4 with outline 1 strokes 6 wide,
            // leaving 1 visible along each edge.
            if (outline > 0f) list.Line(A, B, Thickness + outline * 2f, paint.Outline);
        }

        list.Line(A, B, Thickness, paint.Fill(Color));
    }
}
