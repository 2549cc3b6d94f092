namespace Zentorique.GifMaker;

/// <summary>
/// Writes an animated GIF (89a, looping): each frame gets its own palette of its most used colours
/// (counted at 5 bits a channel) and is packed with GIF's variable-width LZW.
/// </summary>
public sealed class GifWriter : IDisposable
{
    private readonly Stream _out;
    private readonly int _width, _height;

    public GifWriter(Stream output, int width, int height)
    {
        _out = output;
        _width = width;
        _height = height;
        Write("GIF89a"u8);
        Short(width);
        Short(height);
        // No global colour table; background 0, square pixels.
        _out.Write([0x00, 0, 0]);
        // Loop for ever (the NETSCAPE2.0 extension).
        _out.Write([0x21, 0xFF, 11]);
        Write("NETSCAPE2.0"u8);
        _out.Write([3, 1, 0, 0, 0]);
    }

    /// <summary>
    /// One frame of RGB bytes (row by row), shown for the given hundredths of a second. Only the box
    /// where it differs from the frame before is written; the rest stays on screen from that one.
    /// </summary>
    public void AddFrame(ReadOnlySpan<byte> rgb, int hundredths)
    {
        if (rgb.Length != _width * _height * 3)
            throw new ArgumentException($"A frame of {_width} x {_height} needs {_width * _height * 3} bytes, not {rgb.Length}.");
        (int X, int Y, int W, int H) box = _previous == null ? (0, 0, _width, _height) : Changed(_previous, rgb);
        _previous = rgb.ToArray();
        var (palette, indices) = Quantize(Crop(rgb, box));

        // Graphic control: kept in place for the next frame to draw over, the delay, no transparency.
        _out.Write([0x21, 0xF9, 4, 1 << 2]);
        Short(hundredths);
        _out.Write([0, 0]);

        // Image descriptor with a local table of 256 colours.
        _out.WriteByte(0x2C);
        Short(box.X);
        Short(box.Y);
        Short(box.W);
        Short(box.H);
        _out.WriteByte(0x80 | 7);
        _out.Write(palette);

        const int minCodeSize = 8;
        _out.WriteByte(minCodeSize);
        var packed = Lzw.Encode(indices, minCodeSize);
        for (int at = 0; at < packed.Length; at += 255)
        {
            int n = Math.Min(255, packed.Length - at);
            _out.WriteByte((byte)n);
            _out.Write(packed, at, n);
        }
        _out.WriteByte(0);
    }

    public void Dispose()
    {
        _out.WriteByte(0x3B);
        _out.Flush();
    }

    private byte[]? _previous;

    /// <summary>The smallest box holding every pixel that differs; one pixel when none does.</summary>
    private (int X, int Y, int W, int H) Changed(byte[] before, ReadOnlySpan<byte> now)
    {
        int left = _width, top = _height, right = -1, bottom = -1;
        for (int y = 0; y < _height; y++)
            for (int x = 0; x < _width; x++)
            {
                int at = (y * _width + x) * 3;
                if (before[at] == now[at] && before[at + 1] == now[at + 1] && before[at + 2] == now[at + 2])
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        return right < 0 ? (0, 0, 1, 1) : (left, top, right - left + 1, bottom - top + 1);
    }

    private byte[] Crop(ReadOnlySpan<byte> rgb, (int X, int Y, int W, int H) box)
    {
        var part = new byte[box.W * box.H * 3];
        for (int y = 0; y < box.H; y++)
            rgb.Slice(((box.Y + y) * _width + box.X) * 3, box.W * 3).CopyTo(part.AsSpan(y * box.W * 3));
        return part;
    }

    /// <summary>The 256 most used colours (by 15-bit bucket, each the mean of its pixels) and every pixel's nearest one.</summary>
    private static (byte[] Palette, byte[] Indices) Quantize(ReadOnlySpan<byte> rgb)
    {
        int pixels = rgb.Length / 3;
        var count = new int[32768];
        var sum = new long[32768 * 3];
        for (int i = 0; i < pixels; i++)
        {
            int key = Key(rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]);
            count[key]++;
            sum[key * 3] += rgb[i * 3];
            sum[key * 3 + 1] += rgb[i * 3 + 1];
            sum[key * 3 + 2] += rgb[i * 3 + 2];
        }
        var used = Enumerable.Range(0, count.Length).Where(k => count[k] > 0).OrderByDescending(k => count[k]).Take(256).ToArray();
        var palette = new byte[256 * 3];
        for (int p = 0; p < used.Length; p++)
        {
            int k = used[p];
            for (int c = 0; c < 3; c++)
                palette[p * 3 + c] = (byte)(sum[k * 3 + c] / count[k]);
        }

        var nearest = new short[32768];
        Array.Fill(nearest, (short)-1);
        var indices = new byte[pixels];
        for (int i = 0; i < pixels; i++)
        {
            int key = Key(rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]);
            if (nearest[key] < 0)
                nearest[key] = (short)Nearest(palette, used.Length, rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]);
            indices[i] = (byte)nearest[key];
        }
        return (palette, indices);
    }

    private static int Key(byte r, byte g, byte b) => (r >> 3) << 10 | (g >> 3) << 5 | b >> 3;

    private static int Nearest(byte[] palette, int colours, int r, int g, int b)
    {
        int best = 0, bestDistance = int.MaxValue;
        for (int p = 0; p < colours; p++)
        {
            int dr = palette[p * 3] - r, dg = palette[p * 3 + 1] - g, db = palette[p * 3 + 2] - b;
            int d = 2 * dr * dr + 4 * dg * dg + 3 * db * db;
            if (d < bestDistance)
                (best, bestDistance) = (p, d);
        }
        return best;
    }

    private void Short(int value)
    {
        _out.WriteByte((byte)value);
        _out.WriteByte((byte)(value >> 8));
    }

    private void Write(ReadOnlySpan<byte> bytes) => _out.Write(bytes);
}
