/*
 * Strokes an ellipse around Center without filling its middle. When outlined, a wider stroke in
 * the outline colour goes down first and the band's own colour is painted over it, so the order of
 * the two calls matters.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>An elliptical band of a given width (bone units): halos, rims, glowing circles.</summary>
public sealed class RingAttachment : Attachment
{
    public RingAttachment(string name, Vector2 center, float radiusX, float radiusY, float width, Color color, bool outlined = true)
        : base(name)
    {
        Center = center;
        RadiusX = radiusX;
        RadiusY = radiusY;
        Width = width;
        Color = color;
        Outlined = outlined;
    }

    public Vector2 Center { get; }

    public float RadiusX { get; }

    public float RadiusY { get; }

    public float Width { get; }

    public Color Color { get; }

    public bool Outlined { get; }

    public override void Draw(DrawList list, in AttachmentPaint paint)
    {
        if (Outlined)
        {
            var outline = paint.OutlineThickness(list);
            // Same radii, wider band: width 3 with outline 1 strokes 5, so the outline shows on
            // both the inner and the outer rim.
            if (outline > 0f) list.StrokeEllipse(Center, RadiusX, RadiusY, Width + outline * 2f, paint.Outline);
        }

        list.StrokeEllipse(Center, RadiusX, RadiusY, Width, paint.Fill(Color));
    }
}
