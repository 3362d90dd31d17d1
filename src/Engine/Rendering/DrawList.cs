using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// The frame's drawing, as a flat list of shapes and texts in canvas space. Drawables draw in their
/// own local space: the list applies the current <see cref="Transform"/>, <see cref="Clip"/> and
/// <see cref="Opacity"/> as each shape is added. Buffers are reused frame after frame, so drawing allocates nothing.
/// </summary>
public sealed class DrawList
{
    private const int MaxLayerDepth = 4;

    private DrawCommand[] commands = new DrawCommand[1024];
    private Vector2[] points = new Vector2[16384];
    private readonly Vector2[] scratch = new Vector2[256];
    private int commandCount;
    private int pointCount;
    private readonly int[] openLayers = new int[MaxLayerDepth];
    private int layerDepth;

    /// <summary>Local space to canvas space for the shapes added next.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Canvas-space clip for the shapes added next, or none.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Multiplies the alpha of everything added next (canvas groups, fades).</summary>
    public float Opacity { get; set; } = 1f;

    public int Count => commandCount;

    public ref readonly DrawCommand this[int index] => ref commands[index];

    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand command) => new(points, command.FirstPoint, command.PointCount);

    /// <summary>How much the current transform enlarges lengths (for thickness, radii and font sizes).</summary>
    public float Scale => MathF.Sqrt(MathF.Abs(Transform.GetDeterminant()));

    public void Clear()
    {
        commandCount = 0;
        pointCount = 0;
        layerDepth = 0;
        Transform = Matrix3x2.Identity;
        Clip = null;
        Opacity = 1f;
    }

    public void FillPolygon(ReadOnlySpan<Vector2> local, Color color) => AddShape(DrawCommandKind.Fill, local, color, 0f, true);

    public void StrokePolygon(ReadOnlySpan<Vector2> local, float thickness, Color color, bool closed = true)
        => AddShape(DrawCommandKind.Stroke, local, color, thickness * Scale, closed);

    /// <summary>A fill of a fixed outline, which the host may mesh once and only move (see <see cref="LocalShape"/>).</summary>
    public void FillShape(LocalShape shape, Color color) => AddShape(DrawCommandKind.Fill, shape.Points, color, 0f, true, shape);

    /// <summary>A closed outline of a fixed shape, which the host may mesh once and only move (see <see cref="LocalShape"/>).</summary>
    public void StrokeShape(LocalShape shape, float thickness, Color color)
        => AddShape(DrawCommandKind.Stroke, shape.Points, color, thickness * Scale, true, shape);

    public void FillRect(Rect rect, Color color) => FillPolygon(Shapes.Rectangle(scratch, rect), color);

    public void StrokeRect(Rect rect, float thickness, Color color) => StrokePolygon(Shapes.Rectangle(scratch, rect), thickness, color);

    public void FillRoundedRect(Rect rect, float radius, Color color) => FillPolygon(Shapes.RoundedRectangle(scratch, rect, radius, CornerSegments(radius)), color);

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
        => StrokePolygon(Shapes.RoundedRectangle(scratch, rect, radius, CornerSegments(radius)), thickness, color);

    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, radius, radius, color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => StrokeEllipse(center, radius, radius, thickness, color);

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color, float rotationDegrees = 0f)
        => FillPolygon(Shapes.Ellipse(scratch, center, radiusX, radiusY, rotationDegrees, RoundSegments(Math.Max(radiusX, radiusY))), color);

    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color, float rotationDegrees = 0f)
        => StrokePolygon(Shapes.Ellipse(scratch, center, radiusX, radiusY, rotationDegrees, RoundSegments(Math.Max(radiusX, radiusY))), thickness, color);

    /// <summary>A stadium shape around the segment from a to b.</summary>
    public void FillCapsule(Vector2 a, Vector2 b, float radius, Color color) => FillPolygon(Shapes.Capsule(scratch, a, b, radius, CornerSegments(radius)), color);

    public void StrokeCapsule(Vector2 a, Vector2 b, float radius, float thickness, Color color)
        => StrokePolygon(Shapes.Capsule(scratch, a, b, radius, CornerSegments(radius)), thickness, color);

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Span<Vector2> pair = stackalloc Vector2[] { a, b };
        StrokePolygon(pair, thickness, color, closed: false);
    }

    /// <summary>
    /// Starts a layer placed at the current transform's origin; what is added until <see cref="EndLayer"/>
    /// is its content. False when the host holds a picture of the still layer's content: then add nothing
    /// before ending it. Layers may hold layers, a few deep; deeper ones are part of their outer layer's content.
    /// </summary>
    public bool BeginLayer(DrawLayer layer)
    {
        if (layerDepth >= MaxLayerDepth)
        {
            layerDepth++;
            return true;
        }

        EnsureCommands();
        openLayers[layerDepth++] = commandCount;
        var scale = new Vector2(Transform.M11, Transform.M12).Length();
        commands[commandCount++] = new DrawCommand(DrawCommandKind.Layer, 0, 0, Color.White, scale, false, null,
            Transform.Translation, 0f, TextAlign.Left, default, 0f, Clip, layer);
        return !layer.IsHeld;
    }

    /// <summary>Ends the layer the last <see cref="BeginLayer"/> started.</summary>
    public void EndLayer()
    {
        if (layerDepth == 0) return;
        if (--layerDepth >= MaxLayerDepth) return;
        var start = openLayers[layerDepth];
        commands[start] = commands[start] with { LayerCommands = commandCount - start - 1 };
    }

    /// <summary>A text whose anchor is at the local position: aligned horizontally, centred vertically.</summary>
    public void Text(string text, Vector2 position, float fontSize, Color color, TextAlign align = TextAlign.Center, Color outlineColor = default, float outlineWidth = 0f)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return;
        var scale = Scale;
        EnsureCommands();
        commands[commandCount++] = new DrawCommand(DrawCommandKind.Text, 0, 0, color.Fade(Opacity), 0f, false, text,
            Vector2.Transform(position, Transform), fontSize * scale, align, outlineColor.Fade(Opacity), outlineWidth * scale, Clip);
    }

    private void AddShape(DrawCommandKind kind, ReadOnlySpan<Vector2> local, Color color, float thickness, bool closed, LocalShape? shape = null)
    {
        if (local.Length < 2 || color.A == 0 || Opacity <= 0f) return;
        EnsureCommands();
        if (pointCount + local.Length > points.Length) Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + local.Length));
        var first = pointCount;
        var matrix = Transform;
        for (var i = 0; i < local.Length; i++) points[pointCount++] = Vector2.Transform(local[i], matrix);
        commands[commandCount++] = new DrawCommand(kind, first, local.Length, color.Fade(Opacity), thickness, closed, null, default, 0f, TextAlign.Left, default, 0f, Clip,
            Shape: shape, LocalToCanvas: shape == null ? default : matrix);
    }

    private void EnsureCommands()
    {
        if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
    }

    private int RoundSegments(float radius) => Math.Clamp((int)(radius * Scale / 3f), 12, 64);

    private int CornerSegments(float radius) => Math.Clamp((int)(radius * Scale / 6f), 3, 16);
}
