using System.Numerics;
using MergeLegion.Desktop.Text;
using MergeLegion.Engine.Rendering;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns the frame's draw list into triangles, in the list's order, in one pass: fills as fans with
/// fading rims, strokes as thick segments, texts as glyph quads, layers as their pictures (painted
/// first where needed, see <see cref="LayerPictures"/>), all queued in one batch that reaches the GPU
/// once per frame. Everything is clipped to the letterboxed canvas (and to a command's own clip); the
/// bars around it keep a dark colour.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    public static readonly EngineColor LetterboxColor = EngineColor.Hex("#0E0C16");

    private static readonly Rect CanvasRect = new(0f, 0f, Viewport.ReferenceWidth, Viewport.ReferenceHeight);

    /// <summary>A layer's content is painted whole, wherever it lies on the canvas.</summary>
    private static readonly Rect Everywhere = Rect.FromMinMax(new Vector2(-1e7f), new Vector2(1e7f));

    private readonly ShapeMesher shapes = new();
    private readonly TriangleBatch batch = new();
    private readonly TextPainter texts;
    private readonly LayerPictures pictures;

    public RaylibRenderer(RaylibFont font)
    {
        texts = new TextPainter(font, batch);
        pictures = new LayerPictures(font);
    }

    /// <summary>Triangles the last frame handed to the GPU.</summary>
    public long Triangles => batch.TrianglesDrawn;

    /// <summary>Draws the frame; call between the window's begin and end of frame.</summary>
    public void Render(DrawList list, EngineColor? background)
    {
        var map = CanvasMapping.FromViewport();
        batch.Begin(Screen.width, Screen.height);
        shapes.BeginFrame();
        pictures.BeginFrame();
        var canvas = map.ToWindow(CanvasRect);
        batch.ClearWindow(new PixelRect(0, 0, Screen.width, Screen.height), LetterboxColor);
        if (background is { } backdrop) batch.ClearWindow(canvas, backdrop);
        batch.UseClip(canvas);

        DrawRange(list, 0, list.Count, map, CanvasRect);
        pictures.EndFrame();
        batch.Submit();
    }

    public void Dispose()
    {
        pictures.Dispose();
        batch.Dispose();
    }

    /// <summary>Draws the commands from the first up to the end, within the area of the canvas.</summary>
    private void DrawRange(DrawList list, int first, int end, in CanvasMapping map, Rect area)
    {
        for (var i = first; i < end; i++)
        {
            if (list[i].Kind == DrawCommandKind.Layer) i += ShowLayer(list, i, map, area);
            else i += DrawCommand(list, i, end, map, area);
        }
    }

    /// <summary>Draws the layer starting at the command as its plan says; returns how many commands of content were dealt with.</summary>
    private int ShowLayer(DrawList list, int index, in CanvasMapping map, Rect area)
    {
        ref readonly var start = ref list[index];
        var plan = pictures.Plan(list, index, map, out var picture);
        if (plan == LayerPlan.Draw) return 0;
        if (plan == LayerPlan.Skip) return start.LayerCommands;

        var clip = start.Clip is { } own ? own.Intersect(area) : area;
        if (plan == LayerPlan.Paint) Paint(list, index, map, picture!);
        var pixels = map.ToWindow(clip).Intersect(batch.Target);
        if (pixels.IsEmpty) return start.LayerCommands;

        batch.UseClip(pixels);
        ShowPicture(map, picture!, start);
        return start.LayerCommands;
    }

    /// <summary>Shows a picture where its layer now stands: one quad per run of painted tiles along each row of tiles.</summary>
    private void ShowPicture(in CanvasMapping map, LayerPicture picture, in DrawCommand start)
    {
        var (topLeft, size) = LayerPictures.Placement(map, picture, start);
        var stretch = size.X / picture.Width;
        picture.ShowStretched(MathF.Abs(stretch - 1f) > 1e-3f);
        var tiles = picture.Tiles;
        batch.UseTexture(picture.Texture);
        for (var row = 0; row < tiles.Rows; row++)
        {
            for (var column = 0; column < tiles.Columns; column++)
            {
                if (!tiles.IsPainted(column, row)) continue;
                var first = column;
                while (column + 1 < tiles.Columns && tiles.IsPainted(column + 1, row)) column++;
                var min = new Vector2(first * PictureTiles.Size, row * PictureTiles.Size);
                var max = Vector2.Min(new Vector2((column + 1) * PictureTiles.Size, (row + 1) * PictureTiles.Size), new Vector2(picture.Width, picture.Height));
                var uvMin = new Vector2(min.X / picture.Width, 1f - min.Y / picture.Height);
                var uvMax = new Vector2(max.X / picture.Width, 1f - max.Y / picture.Height);
                batch.AddQuad(topLeft + min * stretch, topLeft + max * stretch, uvMin, uvMax, EngineColor.White);
            }
        }
    }

    /// <summary>Draws the layer's content into its picture, at the picture's own pixels; the target drawn to before comes back after.</summary>
    private void Paint(DrawList list, int index, in CanvasMapping map, LayerPicture picture)
    {
        ref readonly var start = ref list[index];
        var (target, clip) = (batch.Target, batch.Clip);
        batch.UseTarget(picture.Target, clear: true, new PixelRect(0, 0, picture.Width, picture.Height));
        DrawRange(list, index + 1, index + 1 + start.LayerCommands, LayerPictures.PaintMapping(map, picture, start.Position), Everywhere);
        batch.UseTarget(target, clear: false, clip);
    }

    /// <summary>
    /// Draws one command (an opaque fill with its own outline after it as one shape, see <see cref="ShapeMesher"/>)
    /// within the area of the canvas; returns how many commands after it were drawn along with it.
    /// </summary>
    private int DrawCommand(DrawList list, int index, int end, in CanvasMapping map, Rect area)
    {
        ref readonly var command = ref list[index];
        var clip = command.Clip is { } own ? own.Intersect(area) : area;
        var pixels = map.ToWindow(clip).Intersect(batch.Target);
        if (pixels.IsEmpty) return 0;
        batch.UseClip(pixels);
        var took = shapes.BuildAt(list, index, end, map, clip);
        if (took == 0)
        {
            texts.Draw(command, map, pixels);
            return 0;
        }

        var outline = list[index + took - 1].Color;
        var fill = shapes.OutlineBand > 0f ? EdgeCoverage.OutlinedFill(shapes.OutlineBand, command.Color) : EdgeCoverage.OneColour;
        Emit(shapes.Mesh, outline, fill, shapes.MeshToTarget);
        Emit(shapes.Inner, command.Color, EdgeCoverage.OneColour, shapes.MeshToTarget);
        return took - 1;
    }

    /// <summary>
    /// Queues the mesh in the colour (and the fill it carries, see <see cref="EdgeCoverage.OutlinedFill"/>), its
    /// points taken to the target's pixels by the transform.
    /// </summary>
    private void Emit(TriangleBuffer mesh, EngineColor color, Vector2 fill, in Matrix3x2 toTarget)
    {
        if (mesh.IndexCount == 0) return;
        batch.UseShapes();
        var points = mesh.Points;
        var edges = mesh.Edges;
        var indices = mesh.Indices;
        if (points.Length > TriangleBatch.SegmentCapacity)
        {
            // Too big for one segment (no shape of the game is): each triangle on its own.
            for (var i = 0; i < indices.Length; i += 3)
            {
                var corner = batch.Reserve(3, 3);
                for (var k = 0; k < 3; k++)
                {
                    var index = indices[i + k];
                    batch.Vertex(Vector2.Transform(points[index], toTarget), fill, color, edges[index]);
                    batch.Index(corner + k);
                }
            }

            return;
        }

        batch.AddMesh(points, edges, indices, toTarget, color, fill);
    }
}
