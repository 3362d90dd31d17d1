using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// One filled shape of a scenery layer, fixed once the theme is built. A and B are the centre and radii
/// of an ellipse, the ends of a capsule or line, or the corners of a rounded rectangle; Size is a radius
/// or a thickness. MinX and MaxX bound it so layers skip what the camera cannot see.
/// </summary>
internal readonly record struct SceneryShape(
    ShapeKind Kind, Color Color, Vector2 A, Vector2 B, float Size, float Rotation, Vector2[]? Points, float MinX, float MaxX)
{
    public void Draw(DrawList list)
    {
        switch (Kind)
        {
            case ShapeKind.Polygon:
                list.FillPolygon(Points.AsSpan(), Color);
                break;
            case ShapeKind.Ellipse:
                list.FillEllipse(A, B.X, B.Y, Color, Rotation);
                break;
            case ShapeKind.Capsule:
                list.FillCapsule(A, B, Size, Color);
                break;
            case ShapeKind.RoundedRect:
                list.FillRoundedRect(Rect.FromMinMax(A, B), Size, Color);
                break;
            case ShapeKind.Line:
                list.Line(A, B, Size, Color);
                break;
        }
    }
}
