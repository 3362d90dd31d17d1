using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns a shape of the draw list into an indexed mesh in canvas space: a fill as a fan, a stroke as
/// thick segments, each first rid of the corners the window's pixels cannot show. A shape wholly
/// outside the visible part of the canvas (the far end of the battlefield, the enemy's board while
/// the camera shows the player's) gives no triangles at all. No GPU involved, so the render bench
/// measures this part headless.
/// </summary>
internal sealed class ShapeMesher
{
    private readonly StrokeTessellator strokes = new();
    private readonly PolylineSimplifier simplifier = new();

    public TriangleBuffer Mesh { get; } = new();

    /// <summary>Meshes the command into <see cref="Mesh"/>; false for a command that is not a shape.</summary>
    /// <param name="pixelSize">Canvas units per window pixel.</param>
    /// <param name="visible">The part of the canvas the command can show in (its clip within the canvas).</param>
    public bool Build(DrawList list, in DrawCommand command, float pixelSize, Rect visible)
    {
        Mesh.Clear();
        if (command.Kind is not (DrawCommandKind.Fill or DrawCommandKind.Stroke)) return false;
        var outline = list.PointsOf(command);
        var thickness = command.Kind == DrawCommandKind.Stroke ? Math.Max(command.Thickness, pixelSize) : 0f;
        if (!Overlaps(outline, thickness, visible)) return true;

        var tolerance = PolylineSimplifier.TolerancePixels * pixelSize;
        if (command.Kind == DrawCommandKind.Fill)
        {
            Mesh.AddFan(simplifier.Simplify(outline, closed: true, tolerance));
        }
        else
        {
            strokes.Stroke(simplifier.Simplify(outline, command.Closed, tolerance), thickness, command.Closed, pixelSize, Mesh);
        }

        return true;
    }

    /// <summary>Whether the points' bounds, grown by a stroke's reach (its mitres stay within a thickness of its points), meet the rectangle.</summary>
    private static bool Overlaps(ReadOnlySpan<Vector2> points, float thickness, Rect visible)
    {
        if (points.IsEmpty) return false;
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }

        return min.X - thickness <= visible.XMax && max.X + thickness >= visible.X
            && min.Y - thickness <= visible.YMax && max.Y + thickness >= visible.Y;
    }
}
