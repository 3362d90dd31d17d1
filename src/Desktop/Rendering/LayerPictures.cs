using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Keeps the pictures of the frame's layers and decides, layer by layer, whether the frame shows a
/// picture, paints one first, or draws the content as it is. A still layer is painted once and shown
/// until its owner changes it. A watched layer is painted once its content has looked the same for two
/// frames running and shown while it stays so; content that changes every frame (a tween in play) is
/// drawn directly, since painting it would only add work. Pictures not shown for a while are let go.
/// </summary>
internal sealed class LayerPictures : IDisposable
{
    /// <summary>Window pixels around the content, for the fading rims of its edges.</summary>
    public const int Margin = 2;

    /// <summary>A picture larger than this on either side is not kept; its layer is drawn directly.</summary>
    private const int MaxSide = 4096;

    /// <summary>
    /// Layers of fewer commands are drawn as they are: showing a picture costs the software rasteriser about
    /// as much as a few dozen small shapes, so a badge or a pill gains nothing from one.
    /// </summary>
    private const int MinCommands = 40;

    /// <summary>Frames a picture is kept without being shown.</summary>
    private const int KeepFrames = 120;

    private readonly Dictionary<DrawLayer, Entry> entries = new();
    private readonly List<DrawLayer> unused = new();
    private readonly ITextMeasurer measurer;
    private long frame;

    public LayerPictures(ITextMeasurer measurer)
    {
        this.measurer = measurer;
    }

    /// <summary>Starts a frame's plans.</summary>
    public void BeginFrame() => frame++;

    /// <summary>Ends a frame's plans: pictures whose layers have not been seen for a while are let go.</summary>
    public void EndFrame()
    {
        unused.Clear();
        foreach (var (layer, entry) in entries)
        {
            if (frame - entry.LastSeen > KeepFrames) unused.Add(layer);
        }

        foreach (var layer in unused)
        {
            entries[layer].Picture?.Dispose();
            entries.Remove(layer);
            layer.Release();
        }
    }

    /// <summary>What the frame does with the layer that starts at the command; a picture to paint or show comes with it.</summary>
    public LayerPlan Plan(DrawList list, int index, in CanvasMapping map, out LayerPicture? picture)
    {
        ref readonly var start = ref list[index];
        var layer = start.Layer!;
        if (!entries.TryGetValue(layer, out var entry))
        {
            entry = new Entry();
            entries[layer] = entry;
        }

        entry.LastSeen = frame;
        picture = entry.Picture;
        if (start.LayerCommands == 0)
        {
            if (picture == null || !layer.IsHeld) return LayerPlan.Skip;
            // Painted for another window size: shown stretched this once, painted afresh from the next frame's
            // content. At another zoom of the layer's own it is shown stretched until its owner repaints it.
            if (picture.WindowScale != map.Scale) layer.Release();
            return LayerPlan.Show;
        }

        // The first frame is drawn directly: painting pictures would only hold back the game's first sight.
        if (frame == 1 || start.LayerCommands < MinCommands) return LayerPlan.Draw;

        var content = layer.Watched ? LayerContent.Hash(list, index + 1, start.LayerCommands, map.Scale) : (ulong)layer.Version;
        if (layer.Watched)
        {
            var plan = PlanWatched(content, picture?.Content, entry.LastContent);
            entry.LastContent = content;
            if (plan == LayerPlan.Show) SeeLayersWithin(list, index);
            if (plan != LayerPlan.Paint) return plan;
        }

        if (Bounds(list, index, map) is not { } bounds) return LayerPlan.Draw;
        var corner = map.ToWindow(new Vector2(bounds.X, bounds.YMax));
        var origin = new Vector2(MathF.Floor(corner.X) - Margin, MathF.Floor(corner.Y) - Margin);
        var width = (int)MathF.Ceiling(bounds.Width * map.Scale) + 2 * Margin + 1;
        var height = (int)MathF.Ceiling(bounds.Height * map.Scale) + 2 * Margin + 1;
        if (width > MaxSide || height > MaxSide) return LayerPlan.Draw;

        if (picture == null || picture.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            picture = LayerPicture.Create(width, height);
            entry.Picture = picture;
            if (picture == null) return LayerPlan.Draw;
        }

        picture.WindowScale = map.Scale;
        picture.Scale = map.Scale * start.Thickness;
        picture.Content = content;
        picture.FromPlacement = origin - map.ToWindow(start.Position);
        MarkTiles(list, index, map, picture);
        if (!layer.Watched) layer.Hold(layer.Version);
        return LayerPlan.Paint;
    }

    /// <summary>
    /// A watched layer's plan, from the fingerprint of its content this frame, of the content its picture
    /// shows (if any; the scale is part of the fingerprint) and of its content the frame before.
    /// </summary>
    public static LayerPlan PlanWatched(ulong content, ulong? pictured, ulong before)
        => content == pictured ? LayerPlan.Show : content == before ? LayerPlan.Paint : LayerPlan.Draw;

    /// <summary>The canvas box of the layer's content: its shapes and texts, and the pictures of the layers within that come without content.</summary>
    private Rect? Bounds(DrawList list, int index, in CanvasMapping map)
    {
        var count = list[index].LayerCommands;
        var bounds = LayerContent.Bounds(list, index + 1, count, measurer);
        for (var i = index + 1; i <= index + count; i++)
        {
            if (list[i].Kind != DrawCommandKind.Layer || HeldBox(list[i], map) is not { } box) continue;
            bounds = LayerContent.Union(bounds, box);
        }

        return bounds;
    }

    /// <summary>Marks the tiles of the picture its content paints in: each shape's and text's box, each inner picture's, with room for fading rims.</summary>
    private void MarkTiles(DrawList list, int index, in CanvasMapping map, LayerPicture picture)
    {
        var into = PaintMapping(map, picture, list[index].Position);
        picture.Tiles.Reset(picture.Width, picture.Height);
        var end = index + 1 + list[index].LayerCommands;
        for (var i = index + 1; i < end; i++)
        {
            ref readonly var command = ref list[i];
            Rect? box = command.Kind == DrawCommandKind.Layer ? HeldBox(command, map) : LayerContent.BoundsOf(list, i, measurer);
            if (box is not { } canvas) continue;
            var pixels = into.ToWindow(canvas);
            picture.Tiles.Mark(new PixelRect(pixels.X - Margin, pixels.Y - Margin, pixels.Width + 2 * Margin, pixels.Height + 2 * Margin));
        }
    }

    /// <summary>The canvas box of an inner layer's picture when it comes without content (its content is counted on its own otherwise).</summary>
    private Rect? HeldBox(in DrawCommand inner, in CanvasMapping map)
    {
        if (inner.LayerCommands > 0 || !entries.TryGetValue(inner.Layer!, out var entry) || entry.Picture is not { } held) return null;
        var (topLeft, size) = Placement(map, held, inner);
        var a = map.ToCanvas(topLeft);
        var b = map.ToCanvas(topLeft + size);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Layers inside one shown from its picture are in that picture: they count as seen, so theirs are kept.</summary>
    private void SeeLayersWithin(DrawList list, int index)
    {
        var end = index + 1 + list[index].LayerCommands;
        for (var i = index + 1; i < end; i++)
        {
            if (list[i].Kind == DrawCommandKind.Layer && entries.TryGetValue(list[i].Layer!, out var inner)) inner.LastSeen = frame;
        }
    }

    /// <summary>Canvas space to the picture's pixels, as the window maps it but for the picture's corner.</summary>
    public static CanvasMapping PaintMapping(in CanvasMapping map, LayerPicture picture, Vector2 placement)
    {
        var origin = map.ToWindow(placement) + picture.FromPlacement;
        return new CanvasMapping(map.Scale, new Vector2(map.Offset.X - origin.X, map.Offset.Y + origin.Y + picture.Height - map.WindowHeight), picture.Height);
    }

    /// <summary>The picture's top-left corner and size in window pixels for a layer now placed there (whole pixels, so texels meet pixels).</summary>
    public static (Vector2 TopLeft, Vector2 Size) Placement(in CanvasMapping map, LayerPicture picture, in DrawCommand start)
    {
        var stretch = map.Scale * start.Thickness / picture.Scale;
        var corner = map.ToWindow(start.Position) + picture.FromPlacement * stretch;
        return (new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)), new Vector2(picture.Width, picture.Height) * stretch);
    }

    public void Dispose()
    {
        foreach (var (layer, entry) in entries)
        {
            entry.Picture?.Dispose();
            layer.Release();
        }

        entries.Clear();
    }

    private sealed class Entry
    {
        public LayerPicture? Picture { get; set; }

        /// <summary>A watched layer's content hash in the frame it was last seen.</summary>
        public ulong LastContent { get; set; }

        public long LastSeen { get; set; }
    }
}
