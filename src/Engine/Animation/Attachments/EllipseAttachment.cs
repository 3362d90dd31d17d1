/*
 * Keeps an ellipse's geometry in its bone's space and draws it through the draw list, with fill
 * and outline sharing the same centre, radii and rotation so that they line up.
 */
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

    /// <summary>
    /// Half the width before the rotation: radii 20 and 10 span 40 by 20.
    /// </summary>
    public float RadiusX { get; }

    public float RadiusY { get; }

    /// <summary>
    /// Makes no visible difference when both radii agree.
    /// </summary>
    public float Rotation { get; }

    protected override void DrawFill(DrawList list, Color color) => list.FillEllipse(Center, RadiusX, RadiusY, color, Rotation);

    protected override void DrawOutline(DrawList list, float thickness, Color color) => list.StrokeEllipse(Center, RadiusX, RadiusY, thickness, color, Rotation);
}
