using System.Numerics;
using System.Text;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using Raylib_cs;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Text;

/// <summary>
/// The game's font in the window: DejaVu Sans Bold baked at a large size with mipmaps, so it stays
/// smooth from small labels to the title; Raylib's built-in font when the file is missing. Glyph
/// metrics are copied out once, so measuring and drawing a line touch no native strings. The atlas
/// is premultiplied, as the batch blends everything.
/// </summary>
internal sealed class RaylibFont : ITextMeasurer, IDisposable
{
    /// <summary>Pixel height the glyphs are baked at; large titles are drawn near this size, smaller text from the mipmaps.</summary>
    public const int BakedSize = 112;

    private readonly bool isGameTypeface;
    private Font font;
    private Image? atlas;
    private readonly Dictionary<int, int> indexOfCodepoint = new();
    private readonly GlyphMetrics[] glyphs;
    private readonly int fallbackIndex;
    private readonly Vector2 texelSize;
    private PlacedGlyph[] prepared = new PlacedGlyph[64];
    private int preparedCount;

    private RaylibFont(Font font, bool isGameTypeface, Image? atlas = null)
    {
        this.font = font;
        this.isGameTypeface = isGameTypeface;
        this.atlas = atlas;
        glyphs = ReadGlyphs(font, indexOfCodepoint);
        fallbackIndex = indexOfCodepoint.GetValueOrDefault('?', 0);
        var (width, height) = atlas is { } image ? (image.Width, image.Height) : (font.Texture.Width, font.Texture.Height);
        texelSize = new Vector2(1f / width, 1f / height);
    }

    /// <summary>Whether the typeface file was found and loaded (false: Raylib's built-in font).</summary>
    public bool IsGameTypeface => isGameTypeface;

    /// <summary>The baked font, measuring text at once; its atlas reaches the GPU in <see cref="Load"/>, once the window is open.</summary>
    public static RaylibFont FromBake(FontBake baked) => new(baked.Glyphs, isGameTypeface: true, baked.Atlas);

    /// <summary>
    /// The baked font with its atlas uploaded, or the built-in font with a log line when the file was not
    /// found (no path) or could not be baked or uploaded. Needs an open window.
    /// </summary>
    public static RaylibFont Load(string? path, RaylibFont? baked)
    {
        if (baked?.atlas is { } pending)
        {
            baked.atlas = null;
            baked.font.Texture = Raylib.LoadTextureFromImage(pending);
            Raylib.UnloadImage(pending);
            if (Raylib.IsFontValid(baked.font))
            {
                Raylib.SetTextureFilter(baked.font.Texture, TextureFilter.Trilinear);
                return baked;
            }

            baked.Dispose();
        }

        Log.Warning(path == null
            ? "DejaVu Sans Bold not found in the system font folders; using the built-in font"
            : $"Could not load the font {path}; using the built-in font");
        var builtIn = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(builtIn.Texture);
        // A premultiplied copy of its texture; the font itself stays Raylib's.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        builtIn.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return new RaylibFont(builtIn, isGameTypeface: false);
    }

    /// <summary>The size of a single line, in the units of the font size.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune)) width += glyphs[IndexOf(rune)].Advance;
        }

        return new Vector2(width * fontSize / font.BaseSize, fontSize);
    }

    /// <summary>
    /// Lays a line out for <see cref="DrawPreparedLine"/> and returns its width at the pixel size. An
    /// outlined text is drawn many times over, so its glyphs are looked up once, not per copy. Each glyph's
    /// quad covers its ink and only as much of the empty atlas around it as the text's size can sample
    /// (<see cref="SampledMargin"/>): outlined texts lay many quads over each other, and the empty texels
    /// cost as much to fill as the inked ones.
    /// </summary>
    public float PrepareLine(string text, float pixelSize)
    {
        preparedCount = 0;
        var margin = SampledMargin(pixelSize);
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            var glyph = glyphs[IndexOf(rune)];
            if (!Rune.IsWhiteSpace(rune))
            {
                var ink = glyph.Ink;
                if (preparedCount == prepared.Length) Array.Resize(ref prepared, prepared.Length * 2);
                var corner = new Vector2(ink.X - margin, ink.Y - margin);
                var size = new Vector2(ink.Width + 2f * margin, ink.Height + 2f * margin);
                prepared[preparedCount++] = new PlacedGlyph(
                    new Vector2(pen + glyph.OffsetX - margin, glyph.OffsetY - margin), size,
                    corner * texelSize, (corner + size) * texelSize);
            }

            pen += glyph.Advance;
        }

        return pen * pixelSize / font.BaseSize;
    }

    /// <summary>Queues the prepared line with its top-left corner at a window position, the font scaled to the pixel size.</summary>
    public void DrawPreparedLine(Vector2 topLeft, float pixelSize, EngineColor color, TriangleBatch batch)
    {
        batch.UseTexture(font.Texture.Id);
        var scale = pixelSize / font.BaseSize;
        for (var i = 0; i < preparedCount; i++)
        {
            ref readonly var glyph = ref prepared[i];
            var corner = topLeft + glyph.Offset * scale;
            batch.AddQuad(corner, corner + glyph.Size * scale, glyph.UvTopLeft, glyph.UvBottomRight, color);
        }
    }

    public void Dispose()
    {
        if (atlas is { } image) Raylib.UnloadImage(image);
        atlas = null;
        if (isGameTypeface) Raylib.UnloadFont(font);
        else Raylib.UnloadTexture(font.Texture);
    }

    /// <summary>
    /// How far around a glyph's ink, in texels of the base size, the text drawn at this pixel size picks up
    /// any of it: the two mipmap levels blended there hold the ink spread by up to one texel of the coarser
    /// level, and its filter reaches one texel further; never more than the atlas keeps empty.
    /// </summary>
    private float SampledMargin(float pixelSize)
    {
        var coarserTexel = MathF.Pow(2f, MathF.Floor(MathF.Log2(Math.Max(1f, font.BaseSize / pixelSize))) + 1f);
        return Math.Min(font.GlyphPadding, 2f * coarserTexel);
    }

    private int IndexOf(Rune rune) => indexOfCodepoint.TryGetValue(rune.Value, out var index) ? index : fallbackIndex;

    private static unsafe GlyphMetrics[] ReadGlyphs(Font font, Dictionary<int, int> indexOfCodepoint)
    {
        var glyphs = new GlyphMetrics[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width + info.OffsetX;
            glyphs[i] = new GlyphMetrics(rec, info.OffsetX, info.OffsetY, advance);
            indexOfCodepoint.TryAdd(info.Value, i);
        }

        return glyphs;
    }

    /// <summary>A glyph of the prepared line: its image's place from the line's top-left and its size, at the base size.</summary>
    private readonly record struct PlacedGlyph(Vector2 Offset, Vector2 Size, Vector2 UvTopLeft, Vector2 UvBottomRight);
}
