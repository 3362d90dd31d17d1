using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// One filled shape of a scenery layer, fixed once the theme is built: a convex polygon's points, or the
/// ends of a capsule or line, or the corners of a rounded rectangle (A and B) with a radius or a
/// thickness (Size). Min and Max bound it, so layers skip what cannot be seen.
/// </summary>
internal readonly record struct SceneryShape(
    ShapeKind Kind, Color Color, Vector2 A, Vector2 B, float Size, Vector2[]? Points, Vector2 Min, Vector2 Max)
{
    public void Draw(DrawList list)
    {
        switch (Kind)
        {
            case ShapeKind.Polygon:
                list.FillPolygon(Points.AsSpan(), Color);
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
