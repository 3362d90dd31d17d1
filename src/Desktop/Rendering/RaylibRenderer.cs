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

    private readonly ShapeMesher shapes = new();
    private readonly TriangleBatch batch = new();
    private readonly RaylibFont font;
    private readonly TextPainter texts;
    private PixelRect scissor;

    public RaylibRenderer(RaylibFont font)
    {
        this.font = font;
        texts = new TextPainter(font, batch);
    }

    /// <summary>Triangles the last frame handed to the GPU.</summary>
    public long Triangles => batch.TrianglesDrawn;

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
            shapes.Mesh.Clear();
            shapes.Mesh.AddFan(Shapes.Rectangle(corners, CanvasRect));
            Emit(map, backdrop);
        }

        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            var clip = command.Clip is { } own ? own.Intersect(CanvasRect) : CanvasRect;
            var pixels = map.ToWindow(clip);
            if (pixels.IsEmpty) continue;
            UseScissor(pixels);
            if (shapes.Build(list, command, map.PixelSize, clip)) Emit(map, command.Color);
            else texts.Draw(command, map, pixels);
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
        var points = shapes.Mesh.Points;
        var indices = shapes.Mesh.Indices;
        if (points.Length > TriangleBatch.VertexCapacity || indices.Length > TriangleBatch.IndexCapacity)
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
