/*
 * Decodes a PNG file into RGBA bytes that tests can sample by position. Read walks the file's
 * chunks, takes the size and format from IHDR, joins the IDAT data and inflates it, then Unfilter
 * rebuilds the rows and widens RGB to RGBA. At looks pixels up in the result.
 */
using System.IO.Compression;

namespace Cratelore.Tests.Support;

/// <summary>The pixels of an 8-bit RGB or RGBA PNG without interlacing, as the art tool writes them, for colour checks.</summary>
public sealed class PngPixels
{
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel's red, green, blue and alpha, 0 to 1.</summary>
    public (float R, float G, float B, float A) At(int x, int y)
    {
        // Rows are stored from the top, four bytes a pixel: with Width 10, pixel (3, 2) starts at
        // (20 + 3) * 4 = 92. Keep x below Width, as a larger one points into the next row.
        var i = (y * Width + x) * 4;
        return (_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f, _rgba[i + 3] / 255f);
    }

    public static PngPixels Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        // Starts after the 8-byte signature. A chunk is a 4-byte length with the high byte first,
        // a 4-byte type, the body and a 4-byte checksum, so a 13-byte IHDR at 8 has its body at 16
        // and the next chunk at 33.
        for (var at = 8; at < bytes.Length;)
        {
            var length = (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = at + 8;
            if (type == "IHDR")
            {
                width = (bytes[body] << 24) | (bytes[body + 1] << 16) | (bytes[body + 2] << 8) | bytes[body + 3];
                height = (bytes[body + 4] << 24) | (bytes[body + 5] << 16) | (bytes[body + 6] << 8) | bytes[body + 7];
                if (bytes[body + 8] != 8 || bytes[body + 12] != 0) throw new NotSupportedException($"{path}: only 8-bit, non-interlaced PNGs");
                channels = bytes[body + 9] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException($"{path}: colour type {bytes[body + 9]}") };
            }
            else if (type == "IDAT")
            {
                // The compressed stream may be split over several IDAT chunks, so the pieces are
                // joined before inflating.
                data.Write(bytes, body, length);
            }

            at = body + length + 4;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngPixels(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by stride data bytes, hence stride + 1.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left come from rows already rebuilt,
                // not from raw, so the loops must run top to bottom and left to right. Outside the
                // image they count as 0.
                int a = x >= channels ? rows[y * stride + x - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                int value = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the low 8 bits, as PNG filters add modulo 256: 200 + 100 gives
                // 44.
                rows[y * stride + x] = (byte)(filter switch
                {
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => value,
                });
            }
        }

        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (var p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * 3];
            rgba[p * 4 + 1] = rows[p * 3 + 1];
            rgba[p * 4 + 2] = rows[p * 3 + 2];
            rgba[p * 4 + 3] = 255;
        }

        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 15 the estimate is 15, so c is returned.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
