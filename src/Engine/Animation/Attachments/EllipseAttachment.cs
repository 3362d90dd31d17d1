using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>An ellipse (a circle when both radii agree), turned by a rotation in degrees.</summary>
public sealed class EllipseAttachment : ShapeAttachment
{
    public EllipseAttachment(string name, Vector2 center, float radiusX, float radiusY, Color fill, bool outlined = true, float rotation = 0f)
        : base(name, fill, outlined)
    {
        Center = center;
        RadiusX = radiusX;
        RadiusY = radiusY;
        Rotation = rotation;
    }

    public Vector2 Center { get; }

    public float RadiusX { get; }

    public float RadiusY { get; }

    public float Rotation { get; }

    protected override Vector2[] BuildOutline()
    {
        var buffer = new Vector2[SegmentsFor(Math.Max(RadiusX, RadiusY), 12, 48)];
        return Shapes.Ellipse(buffer, Center, RadiusX, RadiusY, Rotation, buffer.Length).ToArray();
    }
}
