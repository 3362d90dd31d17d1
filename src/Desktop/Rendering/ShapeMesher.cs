using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns a shape of the draw list into an indexed mesh in canvas space: a fill as a fan, a stroke as
/// thick segments, each first rid of the corners the window's pixels cannot show, with rims that fade
/// over their edge pixels (<see cref="EdgeCoverage"/>). An opaque convex fill followed by its own
/// outline, as every outlined part of a troop is, becomes two fills instead: the shape grown to the
/// outline's outer edge in the outline's colour, and the shape shrunk to its inner edge on top; a
/// third fewer triangles, with the same look but for the inner half of a translucent outline, which
/// shows the backdrop through it instead of the fill. A shape wholly outside the visible part of the
/// canvas (the far end of the battlefield, the enemy's board while the camera shows the player's) gives
/// no triangles at all. No GPU involved, so the render bench measures this part headless.
/// </summary>
internal sealed class ShapeMesher
{
    private readonly StrokeTessellator strokes = new();
    private readonly FillTessellator fills = new();
    private readonly PolylineSimplifier simplifier = new();

    public TriangleBuffer Mesh { get; } = new();

    /// <summary>The shape on top of <see cref="Mesh"/>, in the fill's colour, after <see cref="BuildAt"/> took an outlined fill.</summary>
    public TriangleBuffer Inner { get; } = new();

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
            var kept = simplifier.Simplify(outline, closed: true, tolerance);
            if (!fills.Fill(kept, 0f, pixelSize, Mesh)) Mesh.AddFan(kept);
        }
        else
        {
            strokes.Stroke(simplifier.Simplify(outline, command.Closed, tolerance), thickness, command.Closed, pixelSize, Mesh, fade: true);
        }

        return true;
    }

    /// <summary>
    /// Meshes the command at the index into <see cref="Mesh"/>; when it is an opaque convex fill followed (before
    /// the end) by its own outline, the grown shape goes into <see cref="Mesh"/> in the outline's colour and the
    /// shrunk one into <see cref="Inner"/> in the fill's. Returns how many commands that took: 2 for such a
    /// pair, 1 for a single shape, 0 for a command that is not a shape.
    /// </summary>
    public int BuildAt(DrawList list, int index, int end, float pixelSize, Rect visible)
    {
        Inner.Clear();
        ref readonly var command = ref list[index];
        if (index + 1 < end && IsOutlinedFill(list, command, list[index + 1]) && BuildOutlined(list, list[index + 1], pixelSize, visible)) return 2;
        return Build(list, command, pixelSize, visible) ? 1 : 0;
    }

    private static bool IsOutlinedFill(DrawList list, in DrawCommand fill, in DrawCommand outline)
        => fill.Kind == DrawCommandKind.Fill && fill.Color.A == 255
        && outline.Kind == DrawCommandKind.Stroke && outline.Closed && fill.Clip == outline.Clip
        && list.PointsOf(fill).SequenceEqual(list.PointsOf(outline));

    /// <summary>The grown shape in <see cref="Mesh"/> and the shrunk one in <see cref="Inner"/>; false, with nothing meshed, when the shape is not convex or is thinner than its outline.</summary>
    private bool BuildOutlined(DrawList list, in DrawCommand outline, float pixelSize, Rect visible)
    {
        Mesh.Clear();
        var points = list.PointsOf(outline);
        var half = Math.Max(outline.Thickness, pixelSize) / 2f;
        if (!Overlaps(points, half, visible)) return true;

        var kept = simplifier.Simplify(points, closed: true, PolylineSimplifier.TolerancePixels * pixelSize);
        if (fills.Fill(kept, -half, pixelSize, Inner) && fills.Fill(kept, half, pixelSize, Mesh)) return true;
        Mesh.Clear();
        Inner.Clear();
        return false;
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
