using System.Runtime.CompilerServices;
using Raylib_cs;

namespace MergeLegion.Desktop.Text;

/// <summary>
/// The typeface rasterised at <see cref="RaylibFont.BakedSize"/> and packed into a premultiplied grey-and-alpha atlas
/// with its mipmaps, all on the processor, so it can run on a worker while the window opens; only the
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

    /// <summary>
    /// Rasterises the glyphs and packs them into an atlas with <see cref="AtlasPadding"/> (what LoadFontEx does,
    /// with room for the mipmaps); null when the file cannot be read or rasterised.
    /// </summary>
    public static FontBake? Bake(string path)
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

        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        }

        return new FontBake(font, PremultipliedWithMipmaps(atlas));
    }

    /// <summary>
    /// The grey-and-alpha atlas premultiplied (grey times alpha: the window shows grey-and-alpha textures as
    /// grey, grey, grey, alpha, so a texel reads as premultiplied white ink) followed by every mipmap level
    /// below it, each the average of 2 × 2 texels of the one above (an odd last row or column counted again),
    /// laid out one after the other as the texture upload reads them. Two bytes a texel upload in half the
    /// time of four. One pass in compiled code: the image library's own conversions go through floating point
    /// per texel and take many times as long.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Image PremultipliedWithMipmaps(Image atlas)
    {
        const int bytes = 2;
        var (width, height) = (atlas.Width, atlas.Height);
        long total = 0;
        var levels = 0;
        for (var (w, h) = (width, height); ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * bytes;
            levels++;
            if (w == 1 && h == 1) break;
        }

        var data = (byte*)Raylib.MemAlloc((uint)total);
        var grey = (byte*)atlas.Data;
        var pixels = (long)width * height;
        for (long i = 0; i < pixels * bytes; i += bytes)
        {
            var alpha = grey[i + 1];
            data[i] = (byte)((grey[i] * alpha + 127) / 255);
            data[i + 1] = alpha;
        }

        Raylib.UnloadImage(atlas);
        var source = data;
        var target = data + pixels * bytes;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var (nextWidth, nextHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            for (var y = 0; y < nextHeight; y++)
            {
                var rowA = source + (long)Math.Min(2 * y, h - 1) * w * bytes;
                var rowB = source + (long)Math.Min(2 * y + 1, h - 1) * w * bytes;
                var output = target + (long)y * nextWidth * bytes;
                for (var x = 0; x < nextWidth; x++)
                {
                    var left = Math.Min(2 * x, w - 1) * bytes;
                    var right = Math.Min(2 * x + 1, w - 1) * bytes;
                    for (var c = 0; c < bytes; c++)
                    {
                        output[x * bytes + c] = (byte)((rowA[left + c] + rowA[right + c] + rowB[left + c] + rowB[right + c] + 2) / 4);
                    }
                }
            }

            source = target;
            target += (long)nextWidth * nextHeight * bytes;
            (w, h) = (nextWidth, nextHeight);
        }

        return new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
