using System.Numerics;
using MergeLegion.Desktop.Text;
using MergeLegion.Engine.Rendering;
using Raylib_cs;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns the frame's draw list into triangles, in the list's order, in one pass: fills as triangle
/// fans, strokes as thick segments, texts as glyph quads, all queued in one batch that reaches the GPU
/// once per change of clip. Everything is clipped to the letterboxed canvas (and to a command's own
/// clip); the bars around it keep a dark colour.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    public static readonly EngineColor LetterboxColor = EngineColor.Hex("#0E0C16");

    private static readonly Rect CanvasRect = new(0f, 0f, Viewport.ReferenceWidth, Viewport.ReferenceHeight);

    private readonly TriangleBuffer triangles = new();
    private readonly StrokeTessellator strokes = new();
    private readonly PolylineSimplifier simplifier = new();
    private readonly TriangleBatch batch = new();
    private readonly RaylibFont font;
    private readonly TextPainter texts;
    private PixelRect scissor;

    public RaylibRenderer(RaylibFont font)
    {
        this.font = font;
        texts = new TextPainter(font, batch);
    }

    /// <summary>Draws the frame; call between the window's begin and end of frame.</summary>
    public void Render(DrawList list, EngineColor? background)
    {
        var map = CanvasMapping.FromViewport();
        batch.Begin(Screen.width, Screen.height);
        Raylib.ClearBackground(new Raylib_cs.Color(LetterboxColor.R, LetterboxColor.G, LetterboxColor.B, LetterboxColor.A));

        // The flip to window space reverses every winding (and mirrored troops reverse it again), so no face is culled.
        Rlgl.DisableBackfaceCulling();
        scissor = map.ToWindow(CanvasRect);
        Raylib.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);

        if (background is { } backdrop)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            triangles.Clear();
            triangles.AddFan(Shapes.Rectangle(corners, CanvasRect));
            Emit(map, backdrop);
        }

        var tolerance = PolylineSimplifier.TolerancePixels * map.PixelSize;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            var clip = command.Clip is { } own ? own.Intersect(CanvasRect) : CanvasRect;
            var pixels = map.ToWindow(clip);
            if (pixels.IsEmpty) continue;
            UseScissor(pixels);
            switch (command.Kind)
            {
                case DrawCommandKind.Fill:
                    triangles.Clear();
                    triangles.AddFan(simplifier.Simplify(list.PointsOf(command), closed: true, tolerance));
                    Emit(map, command.Color);
                    break;
                case DrawCommandKind.Stroke:
                    triangles.Clear();
                    strokes.Stroke(simplifier.Simplify(list.PointsOf(command), command.Closed, tolerance), Math.Max(command.Thickness, map.PixelSize), command.Closed, map.PixelSize, triangles);
                    Emit(map, command.Color);
                    break;
                case DrawCommandKind.Text:
                    texts.Draw(command, map);
                    break;
            }
        }

        batch.Flush();
        Raylib.EndScissorMode();
    }

    public void Dispose() => batch.Dispose();

    /// <summary>The queued triangles are drawn before each change of clip, so it changes only when the clip does.</summary>
    private void UseScissor(PixelRect pixels)
    {
        if (pixels == scissor) return;
        batch.Flush();
        scissor = pixels;
        Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
    }

    private void Emit(in CanvasMapping map, EngineColor color)
    {
        batch.UseTexture(font.ShapeTexture);
        var white = font.WhiteUv;
        var points = triangles.Points;
        var indices = triangles.Indices;
        if (points.Length > TriangleBatch.VertexCapacity)
        {
            // Too big for one draw (no shape of the game is): each triangle on its own.
            for (var i = 0; i < indices.Length; i += 3)
            {
                var corner = batch.Reserve(3, 3);
                for (var k = 0; k < 3; k++)
                {
                    batch.Vertex(map.ToWindow(points[indices[i + k]]), white, color);
                    batch.Index(corner + k);
                }
            }

            return;
        }

        var first = batch.Reserve(points.Length, indices.Length);
        for (var i = 0; i < points.Length; i++) batch.Vertex(map.ToWindow(points[i]), white, color);
        for (var i = 0; i < indices.Length; i++) batch.Index(first + indices[i]);
    }
}
