using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// An outline fixed in its own local space, such as a troop's body part. Drawn through
/// <see cref="DrawList.FillShape"/> and <see cref="DrawList.StrokeShape"/>, it tells the host that the same
/// points come again frame after frame, only moved, turned or mirrored, so a mesh of it made once can be
/// moved instead of made anew. The points are copied when it is made and never change.
/// </summary>
public sealed class LocalShape
{
    private readonly Vector2[] points;

    public LocalShape(ReadOnlySpan<Vector2> points)
    {
        this.points = points.ToArray();
    }

    public ReadOnlySpan<Vector2> Points => points;
}
