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
/// also carries a block of white texels, so shapes can be drawn from the same texture as the text
/// and a frame needs no texture switches.
/// </summary>
internal sealed class RaylibFont : ITextMeasurer, IDisposable
{
    /// <summary>Pixel height the glyphs are baked at; large titles are drawn near this size, smaller text from the mipmaps.</summary>
    public const int BakedSize = 112;

    /// <summary>Side of the white block in atlas texels.</summary>
    private const int WhiteBlock = 8;

    /// <summary>
    /// Empty texels around each glyph in the atlas. The mipmaps average neighbouring texels, so a glyph drawn
    /// at 1/16 of the baked size (small labels in a small window) samples 16 texels around it; with less
    /// room the next glyph of the atlas shows as a faint bar beside it.
    /// </summary>
    private const int AtlasPadding = 16;

    private readonly Font font;
    private readonly bool owned;
    private readonly Dictionary<int, int> indexOfCodepoint = new();
    private readonly GlyphMetrics[] glyphs;
    private readonly int fallbackIndex;
    private readonly Vector2 texelSize;

    private RaylibFont(Font font, bool owned, uint shapeTexture, Vector2 whiteUv)
    {
        this.font = font;
        this.owned = owned;
        glyphs = ReadGlyphs(font, indexOfCodepoint);
        fallbackIndex = indexOfCodepoint.GetValueOrDefault('?', 0);
        texelSize = new Vector2(1f / font.Texture.Width, 1f / font.Texture.Height);
        ShapeTexture = shapeTexture;
        WhiteUv = whiteUv;
    }

    /// <summary>The texture shapes are drawn with: the atlas itself when it has the white block.</summary>
    public uint ShapeTexture { get; }

    /// <summary>Where shapes sample plain white in <see cref="ShapeTexture"/>.</summary>
    public Vector2 WhiteUv { get; }

    /// <summary>Whether the typeface file was found and loaded (false: Raylib's built-in font).</summary>
    public bool IsGameTypeface => owned;

    /// <summary>Loads the font file, or falls back to the built-in font with a log line. Needs an open window.</summary>
    public static RaylibFont Load(string? path)
    {
        if (path != null)
        {
            var loaded = Bake(path);
            if (Raylib.IsFontValid(loaded) && loaded.GlyphCount > 0)
            {
                var whiteUv = AddWhiteBlock(ref loaded);
                Raylib.GenTextureMipmaps(ref loaded.Texture);
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                return new RaylibFont(loaded, owned: true, loaded.Texture.Id, whiteUv);
            }

            if (loaded.GlyphCount > 0) Raylib.UnloadFont(loaded);

            Log.Warning($"Could not load the font {path}; using the built-in font");
        }
        else
        {
            Log.Warning("DejaVu Sans Bold not found in the system font folders; using the built-in font");
        }

        return new RaylibFont(Raylib.GetFontDefault(), owned: false, Rlgl.GetTextureIdDefault(), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Grows the atlas by a strip below the glyphs holding a white block and returns the block's centre.
    /// Every vertex of a shape samples that one point, so the texture is read at full detail and stays pure white.
    /// </summary>
    private static Vector2 AddWhiteBlock(ref Font loaded)
    {
        var image = Raylib.LoadImageFromTexture(loaded.Texture);
        var width = image.Width;
        var top = (image.Height + WhiteBlock - 1) / WhiteBlock * WhiteBlock;
        Raylib.ImageResizeCanvas(ref image, width, top + WhiteBlock, 0, 0, Raylib_cs.Color.Blank);
        Raylib.ImageDrawRectangle(ref image, 0, top, WhiteBlock, WhiteBlock, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(loaded.Texture);
        loaded.Texture = texture;
        return new Vector2(WhiteBlock / 2f / texture.Width, (top + WhiteBlock / 2f) / texture.Height);
    }

    /// <summary>
    /// Rasterises the glyphs and packs them into an atlas with <see cref="AtlasPadding"/> (what LoadFontEx does,
    /// with room for the mipmaps). An unreadable file gives an empty font.
    /// </summary>
    private static unsafe Font Bake(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return default;
        }

        var codepoints = GlyphSet.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, BakedSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) return default;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BakedSize, AtlasPadding, 0);
        var font = new Font
        {
            BaseSize = BakedSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = AtlasPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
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

    /// <summary>Queues a line with its top-left corner at a window position, the font scaled to the pixel size.</summary>
    public void DrawLine(string text, Vector2 topLeft, float pixelSize, EngineColor color, TriangleBatch batch)
    {
        batch.UseTexture(font.Texture.Id);
        var scale = pixelSize / font.BaseSize;
        var penX = topLeft.X;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            var glyph = glyphs[IndexOf(rune)];
            if (!Rune.IsWhiteSpace(rune))
            {
                var source = glyph.Source;
                var corner = new Vector2(penX + glyph.OffsetX * scale, topLeft.Y + glyph.OffsetY * scale);
                var uv = new Vector2(source.X, source.Y) * texelSize;
                var uvSize = new Vector2(source.Width, source.Height) * texelSize;
                batch.AddQuad(corner, corner + new Vector2(source.Width, source.Height) * scale, uv, uv + uvSize, color);
            }

            penX += glyph.Advance * scale;
        }
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }

    private int IndexOf(Rune rune) => indexOfCodepoint.TryGetValue(rune.Value, out var index) ? index : fallbackIndex;

    private static unsafe GlyphMetrics[] ReadGlyphs(Font font, Dictionary<int, int> indexOfCodepoint)
    {
        var glyphs = new GlyphMetrics[font.GlyphCount];
        float padding = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width + info.OffsetX;
            glyphs[i] = new GlyphMetrics(source, info.OffsetX - padding, info.OffsetY - padding, advance);
            indexOfCodepoint.TryAdd(info.Value, i);
        }

        return glyphs;
    }
}
