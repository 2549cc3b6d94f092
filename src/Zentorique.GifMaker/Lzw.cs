/*
 * Turns palette indices into the code stream of one GIF image. Encode grows a string while the
 * table knows it, writes the code of the longest known one and records that string plus one index
 * as a new code. BitPacker joins the codes, whose width changes on the way, into bytes.
 */
namespace Zentorique.GifMaker;

/// <summary>GIF's LZW: codes from minCodeSize + 1 bits up to 12, packed least significant bit first.</summary>
public static class Lzw
{
    private const int MaxCode = 4095;

    /// <summary>
    /// Each index must be below 1 &lt;&lt; minCodeSize, or it would collide with the clear and end
    /// codes. With size 8 and indices 5, 5, 5 the codes are 256 (clear), 5, 258 (the pair 5, 5) and
    /// 257 (end).
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<byte> indices, int minCodeSize)
    {
        int clear = 1 << minCodeSize, end = clear + 1;
        var bits = new BitPacker();
        // A string is its prefix code and its last index: (prefix << 8 | index) -> code.
        var table = new Dictionary<int, int>();
        int width = minCodeSize + 1, next = end + 1;
        bits.Put(clear, width);
        if (indices.Length == 0)
        {
            bits.Put(end, width);
            return bits.ToArray();
        }

        int prefix = indices[0];
        for (int i = 1; i < indices.Length; i++)
        {
            int index = indices[i];
            int key = prefix << 8 | index;
            if (table.TryGetValue(key, out int code))
            {
                prefix = code;
                continue;
            }
            bits.Put(prefix, width);
            if (next <= MaxCode)
            {
                table[key] = next;
                // The decoder widens when the code it is about to add needs another bit.
                if (next == 1 << width && width < 12)
                    width++;
                next++;
            }
            else
            {
                // The table is full at 4096, so the decoder is told to start over, still at 12
                // bits; only then does the width drop back.
                bits.Put(clear, width);
                table.Clear();
                width = minCodeSize + 1;
                next = end + 1;
            }
            prefix = index;
        }
        bits.Put(prefix, width);
        bits.Put(end, width);
        return bits.ToArray();
    }

    private sealed class BitPacker
    {
        private readonly List<byte> _bytes = [];
        private int _buffer, _count;

        public void Put(int code, int width)
        {
            // At most 7 bits wait here between calls, so a 12-bit code always fits the int.
            _buffer |= code << _count;
            _count += width;
            while (_count >= 8)
            {
                _bytes.Add((byte)_buffer);
                _buffer >>= 8;
                _count -= 8;
            }
        }

        public byte[] ToArray()
        {
            if (_count > 0)
                _bytes.Add((byte)_buffer);
            _count = 0;
            return [.. _bytes];
        }
    }
}
