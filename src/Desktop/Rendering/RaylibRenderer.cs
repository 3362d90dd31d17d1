using System.Numerics;
using MergeLegion.Desktop.Text;
using MergeLegion.Engine.Rendering;
using Raylib_cs;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns the frame's draw list into Raylib draws, in the list's order, in one pass: fills as
/// triangle fans, strokes as thick segments, texts through the font. Everything is clipped to the
/// letterboxed canvas (and to a command's own clip); the bars around it keep a dark colour.
/// </summary>
internal sealed class RaylibRenderer
{
    public static readonly EngineColor LetterboxColor = EngineColor.Hex("#0E0C16");

    private static readonly Rect CanvasRect = new(0f, 0f, Viewport.ReferenceWidth, Viewport.ReferenceHeight);

    /// <summary>Vertices sent in one go; a multiple of three so triangles never straddle two batches.</summary>
    private const int VerticesPerBatchCheck = 3 * 1024;

    private readonly TriangleBuffer triangles = new();
    private readonly StrokeTessellator strokes = new();
    private readonly TextPainter texts;
    private PixelRect scissor;

    public RaylibRenderer(RaylibFont font)
    {
        texts = new TextPainter(font);
    }

    /// <summary>Draws the frame; call between the window's begin and end of frame.</summary>
    public void Render(DrawList list, EngineColor? background)
    {
        var map = CanvasMapping.FromViewport();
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
                    triangles.AddFan(list.PointsOf(command));
                    Emit(map, command.Color);
                    break;
                case DrawCommandKind.Stroke:
                    triangles.Clear();
                    strokes.Stroke(list.PointsOf(command), Math.Max(command.Thickness, map.PixelSize), command.Closed, map.PixelSize, triangles);
                    Emit(map, command.Color);
                    break;
                case DrawCommandKind.Text:
                    texts.Draw(command, map);
                    break;
            }
        }

        Raylib.EndScissorMode();
    }

    /// <summary>Changing the scissor flushes Raylib's batch, so it changes only when the clip does.</summary>
    private void UseScissor(PixelRect pixels)
    {
        if (pixels == scissor) return;
        scissor = pixels;
        Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
    }

    private void Emit(in CanvasMapping map, EngineColor color)
    {
        var vertices = triangles.Vertices;
        for (var start = 0; start < vertices.Length; start += VerticesPerBatchCheck)
        {
            var count = Math.Min(VerticesPerBatchCheck, vertices.Length - start);
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = start; i < start + count; i++)
            {
                var window = map.ToWindow(vertices[i]);
                Rlgl.Vertex2f(window.X, window.Y);
            }

            Rlgl.End();
        }
    }
}
