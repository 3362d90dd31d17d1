using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Meshes one shape whose points are already in the target's pixels, as its <see cref="ShapeForm"/> asks: first
/// rid of the corners the pixels cannot show, then a fill as a fan, a stroke as thick segments, an outlined
/// fill as two fills, all with rims that fade over their edge pixels (<see cref="EdgeCoverage"/>).
/// </summary>
internal sealed class PixelShapeMesher
{
    private readonly StrokeTessellator strokes = new();
    private readonly FillTessellator fills;
    private readonly PolylineSimplifier simplifier = new();

    /// <param name="hardStraightEdges">Whether a fill's edges straight across or down the target stay hard; false for a mesh that will be turned.</param>
    public PixelShapeMesher(bool hardStraightEdges)
    {
        fills = new FillTessellator(hardStraightEdges);
    }

    /// <summary>
    /// Meshes the shape into the outer mesh, and for an outlined fill its fill into the inner one; false, with
    /// nothing added, when an outlined fill cannot be one shape (not convex, or thinner than its outline).
    /// </summary>
    /// <param name="halfWidth">Half a stroke's or an outline's width, in pixels.</param>
    public bool Mesh(ReadOnlySpan<Vector2> pixels, ShapeForm form, float halfWidth, TriangleBuffer outer, TriangleBuffer inner)
    {
        const float tolerance = PolylineSimplifier.TolerancePixels;
        switch (form)
        {
            case ShapeForm.OutlinedFill:
                return fills.FillOutlined(simplifier.Simplify(pixels, closed: true, tolerance), halfWidth, inner, outer);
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
