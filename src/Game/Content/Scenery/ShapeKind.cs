namespace MergeLegion.Game.Content.Scenery;

/// <summary>The drawing primitive behind one scenery shape.</summary>
internal enum ShapeKind
{
    Polygon,
    Ellipse,
    Capsule,
    RoundedRect,
    Line,
}
