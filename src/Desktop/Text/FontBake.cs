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
        AddMipmaps(ref atlas);
        return new FontBake(font, atlas);
    }

    /// <summary>
    /// Appends every mipmap level below the RGBA image, each the average of 2 × 2 texels of the one above (an
    /// odd last row or column counted again), laid out one after the other as the texture upload reads them.
    /// </summary>
    private static void AddMipmaps(ref Image image)
    {
        var (width, height) = (image.Width, image.Height);
        long total = 0;
        var levels = 0;
        for (var (w, h) = (width, height); ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
            levels++;
            if (w == 1 && h == 1) break;
        }

        var data = (byte*)Raylib.MemAlloc((uint)total);
        var top = (long)width * height * 4;
        Buffer.MemoryCopy(image.Data, data, total, top);
        var source = data;
        var target = data + top;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var (nextWidth, nextHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            for (var y = 0; y < nextHeight; y++)
            {
                var rowA = source + (long)Math.Min(2 * y, h - 1) * w * 4;
                var rowB = source + (long)Math.Min(2 * y + 1, h - 1) * w * 4;
                var output = target + (long)y * nextWidth * 4;
                for (var x = 0; x < nextWidth; x++)
                {
                    var left = Math.Min(2 * x, w - 1) * 4;
                    var right = Math.Min(2 * x + 1, w - 1) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        output[x * 4 + c] = (byte)((rowA[left + c] + rowA[right + c] + rowB[left + c] + rowB[right + c] + 2) / 4);
                    }
                }
            }

            source = target;
            target += (long)nextWidth * nextHeight * 4;
            (w, h) = (nextWidth, nextHeight);
        }

        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
    }
}
