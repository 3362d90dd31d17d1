using Raylib_cs;

namespace MergeLegion.Desktop.Text;

/// <summary>
/// The typeface rasterised at <see cref="RaylibFont.BakedSize"/> and packed into a premultiplied atlas
/// with its mipmaps, all on the processor: it runs on a worker while the window opens, and only the
/// atlas's upload waits for the window.
/// </summary>
internal sealed unsafe class FontBake
{
    /// <summary>
    /// Empty texels around each glyph in the atlas. The mipmaps average neighbouring texels, so a glyph drawn
    /// at 1/16 of the baked size (small labels in a small window) samples 16 texels around it; with less
    /// room the next glyph of the atlas shows as a faint bar beside it.
    /// </summary>
    private const int AtlasPadding = 16;

    private FontBake(Font glyphs, Image atlas)
    {
        Glyphs = glyphs;
        Atlas = atlas;
    }

    /// <summary>The glyphs' metrics and places in the atlas; no texture yet.</summary>
    public Font Glyphs { get; }

    /// <summary>The atlas image, premultiplied, with every mipmap level.</summary>
    public Image Atlas { get; }

    /// <summary>Starts baking the font file on a worker; the task gives null when the file cannot be read or rasterised.</summary>
    public static Task<FontBake?> Start(string path) => Task.Run(() => Bake(path));

    /// <summary>Rasterises the glyphs and packs them into an atlas with <see cref="AtlasPadding"/> (what LoadFontEx does, with room for the mipmaps).</summary>
    private static FontBake? Bake(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = GlyphSet.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, RaylibFont.BakedSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, RaylibFont.BakedSize, AtlasPadding, 0);
        var font = new Font
        {
            BaseSize = RaylibFont.BakedSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = AtlasPadding,
            Glyphs = glyphs,
            Recs = recs,
        };
        if (atlas.Data == null)
        {
            Raylib.UnloadFont(font);
            return null;
        }

        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref atlas);
        return new FontBake(font, atlas);
    }
}
