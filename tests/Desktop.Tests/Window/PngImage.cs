/*
 * Turns a PNG file into raw colour bytes that can be looked up by pixel. Read walks the chunks,
 * takes the size and channel count from IHDR and gathers the IDAT bodies, then inflates them and
 * has Unfilter undo the row filters. The image keeps its rows top to bottom without padding, which
 * the indexer's offsets rely on.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>Just enough of a PNG decoder to read the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at a pixel counted from the top-left, as the screen shows it.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Alpha is stepped over, not returned: in an RGBA image 100 pixels wide, (2, 1) starts
            // at (100 + 2) * 4 = 408.
            var at = (y * Width + x) * channels;
            return (pixels[at], pixels[at + 1], pixels[at + 2]);
        }
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (!data.AsSpan(0, Signature.Length).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file");

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = Signature.Length; at + 8 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced images are read");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {body[9]} is not read"),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split across several IDAT chunks, so the bodies are
                // joined in file order and inflated after the loop.
                compressed.Write(body);
            }

            // The 12 covers the length, type and trailing checksum, 4 bytes each, which the length
            // field leaves out.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngImage(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] filtered, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // A filter byte precedes each row's data: with a stride of 6, rows start at 0, 7 and
            // 14 here but at 0, 6 and 12 in the output.
            var filter = filtered[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are bytes already decoded, one whole pixel back or one row up, so the
                // loops must run forwards; outside the image they count as 0.
                int left = i >= channels ? pixels[row + i - channels] : 0;
                int up = y > 0 ? pixels[row - stride + i] : 0;
                int upLeft = y > 0 && i >= channels ? pixels[row - stride + i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}"),
                };
                // The sum wraps modulo 256, as PNG filtering requires: 200 + 100 gives 44.
                pixels[row + i] = (byte)(filtered[source + i] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b: 10, 20 and 15 predict 15,
    /// so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
