using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns a shape of the draw list into an indexed mesh and the transform that takes it to the target's pixels.
/// A shape of a fixed outline (<see cref="LocalShape"/>, a troop's body part) gets its kept mesh, made once in
/// the outline's local space (<see cref="LocalMeshCache"/>); any other is meshed in pixels, its points mapped
/// once, before anything is cut, so the tessellators work in pixels (<see cref="PixelShapeMesher"/>). An opaque
/// convex fill followed by its own outline, as every outlined part of a troop is, becomes two fills instead:
/// the shape grown to the outline's outer edge in the outline's colour, and the shape shrunk to its inner edge
/// on top; a third fewer triangles, with the same look but for the inner half of a translucent outline, which
/// shows the backdrop through it instead of the fill. A shape wholly outside the visible part of the canvas
/// (the far end of the battlefield, the enemy's board while the camera shows the player's) gives no triangles
/// at all. No GPU involved, so the render bench measures this part headless.
/// </summary>
internal sealed class ShapeMesher
{
    private readonly PixelShapeMesher fresh = new(forTurning: false);
    private readonly LocalMeshCache kept = new();
    private readonly TriangleBuffer mesh = new();
    private readonly TriangleBuffer inner = new();
    private Vector2[] pixels = new Vector2[256];

    public ShapeMesher()
    {
        (Mesh, Inner) = (mesh, inner);
    }

    /// <summary>The shape, in the points <see cref="MeshToTarget"/> takes to the target's pixels.</summary>
    public TriangleBuffer Mesh { get; private set; }

    /// <summary>The shape on top of <see cref="Mesh"/>, in the fill's colour, after <see cref="BuildAt"/> took an outlined fill.</summary>
    public TriangleBuffer Inner { get; private set; }

    /// <summary>
    /// The outline's width, in pixels, when <see cref="Mesh"/> is an outlined fill in one: the outline's colour in
    /// that band along its rim, the fill's inside (see <see cref="EdgeCoverage.OutlinedFill"/>); zero otherwise.
    /// </summary>
    public float OutlineBand { get; private set; }

    /// <summary>Takes the points of <see cref="Mesh"/> and <see cref="Inner"/> to the target's pixels: identity unless they are a kept mesh.</summary>
    public Matrix3x2 MeshToTarget { get; private set; } = Matrix3x2.Identity;

    /// <summary>Outlines whose meshes are kept, for tests.</summary>
    public int KeptShapes => kept.ShapeCount;

    /// <summary>Call once a frame: kept meshes not drawn for a while are let go.</summary>
    public void BeginFrame() => kept.BeginFrame();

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
        (Mesh, Inner, MeshToTarget, OutlineBand) = (mesh, inner, Matrix3x2.Identity, 0f);
        mesh.Clear();
        inner.Clear();
        ref readonly var command = ref list[index];
        if (command.Kind is not (DrawCommandKind.Fill or DrawCommandKind.Stroke)) return 0;
        var outline = list.PointsOf(command);
        var outlined = index + 1 < end && IsOutlinedFill(list, command, list[index + 1]);
        var thickness = command.Kind == DrawCommandKind.Stroke || outlined ? Math.Max(list[index + (outlined ? 1 : 0)].Thickness, map.PixelSize) : 0f;
        if (!Overlaps(outline, thickness, visible)) return outlined ? 2 : 1;

        var halfPixels = thickness * map.Scale / 2f;
        var single = command.Kind == DrawCommandKind.Fill ? ShapeForm.Fill : command.Closed ? ShapeForm.ClosedStroke : ShapeForm.OpenStroke;
        if (command.Shape is { } shape && (!outlined || list[index + 1].Shape == shape))
        {
            var toPixels = command.LocalToCanvas * map.Matrix;
            if (kept.Find(shape, outlined ? ShapeForm.OutlinedFill : single, halfPixels, toPixels) is { } local)
            {
                (Mesh, Inner, MeshToTarget, OutlineBand) = (local.Outer, local.Inner, toPixels, local.OutlineBand);
                return outlined && !local.OutlineApart ? 2 : 1;
            }
        }

        var points = ToPixels(outline, map);
        if (outlined && fresh.Mesh(points, ShapeForm.OutlinedFill, halfPixels, mesh, inner)) return 2;
        fresh.Mesh(points, single, halfPixels, mesh, inner);
        return 1;
    }

    private static bool IsOutlinedFill(DrawList list, in DrawCommand fill, in DrawCommand outline)
        => fill.Kind == DrawCommandKind.Fill && fill.Color.A == 255
        && outline.Kind == DrawCommandKind.Stroke && outline.Closed && fill.Clip == outline.Clip
        && ((fill.Shape != null && fill.Shape == outline.Shape && fill.LocalToCanvas == outline.LocalToCanvas)
            || list.PointsOf(fill).SequenceEqual(list.PointsOf(outline)));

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
