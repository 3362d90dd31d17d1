using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns a shape of the draw list into an indexed mesh in canvas space: a fill as a fan, a stroke as
/// thick segments, each first rid of the corners the window's pixels cannot show. No GPU involved,
/// so the render bench measures this part headless.
/// </summary>
internal sealed class ShapeMesher
{
    private readonly StrokeTessellator strokes = new();
    private readonly PolylineSimplifier simplifier = new();

    public TriangleBuffer Mesh { get; } = new();

    /// <summary>Meshes the command into <see cref="Mesh"/>; false for a command that is not a shape.</summary>
    /// <param name="pixelSize">Canvas units per window pixel.</param>
    public bool Build(DrawList list, in DrawCommand command, float pixelSize)
    {
        Mesh.Clear();
        var tolerance = PolylineSimplifier.TolerancePixels * pixelSize;
        switch (command.Kind)
        {
            case DrawCommandKind.Fill:
                Mesh.AddFan(simplifier.Simplify(list.PointsOf(command), closed: true, tolerance));
                return true;
            case DrawCommandKind.Stroke:
                var points = simplifier.Simplify(list.PointsOf(command), command.Closed, tolerance);
                strokes.Stroke(points, Math.Max(command.Thickness, pixelSize), command.Closed, pixelSize, Mesh);
                return true;
            default:
                return false;
        }
    }
}
