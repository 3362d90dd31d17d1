using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Meshes one shape whose points are already in the target's pixels, as its <see cref="ShapeForm"/> asks: first
/// rid of the corners the pixels cannot show, then a fill as a fan, a stroke as thick segments, an outlined
/// fill as two fills, all with rims that fade over their edge pixels (<see cref="EdgeCoverage"/>). A mesh
/// that will be turned fades every edge, straight ones too, and so can carry an outlined fill as one fill whose
/// rim band is the outline (<see cref="EdgeCoverage.OutlinedFill"/>).
/// </summary>
internal sealed class PixelShapeMesher
{
    private readonly StrokeTessellator strokes = new();
    private readonly FillTessellator fills;
    private readonly PolylineSimplifier simplifier = new();

    /// <param name="forTurning">
    /// False: a fill's edges straight across or down the target stay hard, and an outlined fill is two fills.
    /// True, for a mesh that will be turned: every edge fades, and an outlined fill is one mesh where its fan can carry it.
    /// </param>
    public PixelShapeMesher(bool forTurning)
    {
        fills = new FillTessellator(hardStraightEdges: !forTurning);
    }

    /// <summary>
    /// Meshes the shape into the outer mesh, and for an outlined fill not meshed in one its fill into the inner
    /// one; false, with nothing added, when an outlined fill cannot be one shape (not convex, or thinner than its outline).
    /// </summary>
    /// <param name="halfWidth">Half a stroke's or an outline's width, in pixels.</param>
    public bool Mesh(ReadOnlySpan<Vector2> pixels, ShapeForm form, float halfWidth, TriangleBuffer outer, TriangleBuffer inner)
    {
        const float tolerance = PolylineSimplifier.TolerancePixels;
        switch (form)
        {
            case ShapeForm.OutlinedFill:
                var shape = simplifier.Simplify(pixels, closed: true, tolerance);
                return fills.FillOutlinedInOne(shape, halfWidth, outer) || fills.FillOutlined(shape, halfWidth, inner, outer);
            case ShapeForm.Fill:
                var kept = simplifier.Simplify(pixels, closed: true, tolerance);
                if (!fills.Fill(kept, 0f, outer)) outer.AddFan(kept);
                return true;
            default:
                var closed = form == ShapeForm.ClosedStroke;
                strokes.Stroke(simplifier.Simplify(pixels, closed, tolerance), halfWidth * 2f, closed, outer, fade: true);
                return true;
        }
    }
}
