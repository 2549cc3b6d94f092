/*
 * Decodes a whole PNG in memory. Load checks the signature, walks the chunks for the header and
 * the compressed data, inflates that data and hands it to Unfilter, which rebuilds the rows.
 * Pixels stay at three or four bytes each, as stored in the file, and both Rgb and the indexer
 * leave the alpha out.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zentorique.GifMaker;

/// <summary>Reads the 8-bit RGB and RGBA PNG files the program writes, pixel by pixel.</summary>
public sealed class PngImage
{
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels as R, G, B bytes, row by row from the top.</summary>
    public byte[] Rgb()
    {
        // A copy, so a caller may change the result without touching this image.
        if (_channels == 3)
            return (byte[])_pixels.Clone();
        var rgb = new byte[Width * Height * 3];
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
            (rgb[i], rgb[i + 1], rgb[i + 2]) = (_pixels[j], _pixels[j + 1], _pixels[j + 2]);
        return rgb;
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int at = (y * Width + x) * _channels;
            return (_pixels[at], _pixels[at + 1], _pixels[at + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of the header is the bit depth and byte 12 the interlace method; Unfilter
                // relies on one byte a channel and on rows in plain order.
                if (data[8] != 8 || data[12] != 0)
                    throw new InvalidDataException("Only 8-bit, non-interlaced images are read.");
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {data[9]} is not read."),
                };
            }
            else if (type == "IDAT")
            {
                // The image data may be split over several IDAT chunks that form one zlib stream,
                // so they are joined before inflating.
                compressed.Write(data);
            }
            // Besides its data a chunk has 12 bytes: length, type and checksum, four each.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each raw row has one filter byte before its pixels: at width 2 in RGB the stride is 6
        // and rows start at 0, 7 and 14.
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            int from = y * (stride + 1) + 1, to = y * stride;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from the rebuilt pixels, not the raw bytes, so rows and bytes
                // must be done in this order. Those outside the image count as 0.
                int left = i >= channels ? pixels[to + i - channels] : 0;
                int up = y > 0 ? pixels[to + i - stride] : 0;
                int upLeft = y > 0 && i >= channels ? pixels[to + i - stride - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                };
                // The cast wraps modulo 256, as the filters expect: 200 + 100 gives 44.
                pixels[to + i] = (byte)(raw[from + i] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20 and 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and b is taken.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
