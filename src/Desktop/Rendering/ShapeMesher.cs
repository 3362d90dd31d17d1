using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns a shape of the draw list into an indexed mesh in the target's pixels: a fill as a fan, a stroke
/// as thick segments, each first rid of the corners the pixels cannot show, with rims that fade over
/// their edge pixels (<see cref="EdgeCoverage"/>). The shape's points are mapped to pixels once, before
/// anything is cut, so the tessellators work in pixels. An opaque convex fill followed by its own
/// outline, as every outlined part of a troop is, becomes two fills instead: the shape grown to the
/// outline's outer edge in the outline's colour, and the shape shrunk to its inner edge on top; a third
/// fewer triangles, with the same look but for the inner half of a translucent outline, which shows the
/// backdrop through it instead of the fill. A shape wholly outside the visible part of the canvas (the
/// far end of the battlefield, the enemy's board while the camera shows the player's) gives no triangles
/// at all. No GPU involved, so the render bench measures this part headless.
/// </summary>
internal sealed class ShapeMesher
{
    private readonly StrokeTessellator strokes = new();
    private readonly FillTessellator fills = new();
    private readonly PolylineSimplifier simplifier = new();
    private Vector2[] pixels = new Vector2[256];

    /// <summary>The shape, in the target's pixels.</summary>
    public TriangleBuffer Mesh { get; } = new();

    /// <summary>The shape on top of <see cref="Mesh"/>, in the fill's colour, after <see cref="BuildAt"/> took an outlined fill.</summary>
    public TriangleBuffer Inner { get; } = new();

    /// <summary>
    /// Meshes the command at the index into <see cref="Mesh"/>; when it is an opaque convex fill followed (before
    /// the end) by its own outline, the grown shape goes into <see cref="Mesh"/> in the outline's colour and the
    /// shrunk one into <see cref="Inner"/> in the fill's. Returns how many commands that took: 2 for such a
    /// pair, 1 for a single shape, 0 for a command that is not a shape.
    /// </summary>
    /// <param name="map">Canvas to the target's pixels.</param>
    /// <param name="visible">The part of the canvas the command can show in (its clip within the canvas).</param>
    public int BuildAt(DrawList list, int index, int end, in CanvasMapping map, Rect visible)
    {
        Mesh.Clear();
        Inner.Clear();
        ref readonly var command = ref list[index];
        if (command.Kind is not (DrawCommandKind.Fill or DrawCommandKind.Stroke)) return 0;
        var outline = list.PointsOf(command);
        var outlined = index + 1 < end && IsOutlinedFill(list, command, list[index + 1]);
        var thickness = command.Kind == DrawCommandKind.Stroke || outlined ? Math.Max(list[index + (outlined ? 1 : 0)].Thickness, map.PixelSize) : 0f;
        if (!Overlaps(outline, thickness, visible)) return outlined ? 2 : 1;

        var points = ToPixels(outline, map);
        var halfPixels = thickness * map.Scale / 2f;
        if (outlined)
        {
            var kept = simplifier.Simplify(points, closed: true, PolylineSimplifier.TolerancePixels);
            if (fills.FillOutlined(kept, halfPixels, Inner, Mesh)) return 2;
        }

        if (command.Kind == DrawCommandKind.Fill)
        {
            var kept = simplifier.Simplify(points, closed: true, PolylineSimplifier.TolerancePixels);
            if (!fills.Fill(kept, 0f, Mesh)) Mesh.AddFan(kept);
        }
        else
        {
            strokes.Stroke(simplifier.Simplify(points, command.Closed, PolylineSimplifier.TolerancePixels), halfPixels * 2f, command.Closed, Mesh, fade: true);
        }

        return 1;
    }

    private static bool IsOutlinedFill(DrawList list, in DrawCommand fill, in DrawCommand outline)
        => fill.Kind == DrawCommandKind.Fill && fill.Color.A == 255
        && outline.Kind == DrawCommandKind.Stroke && outline.Closed && fill.Clip == outline.Clip
        && list.PointsOf(fill).SequenceEqual(list.PointsOf(outline));

    private ReadOnlySpan<Vector2> ToPixels(ReadOnlySpan<Vector2> canvas, in CanvasMapping map)
    {
        if (pixels.Length < canvas.Length) pixels = new Vector2[canvas.Length * 2];
        for (var i = 0; i < canvas.Length; i++) pixels[i] = map.ToWindow(canvas[i]);
        return new ReadOnlySpan<Vector2>(pixels, 0, canvas.Length);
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
