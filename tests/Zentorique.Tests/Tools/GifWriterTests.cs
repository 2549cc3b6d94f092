
/*
 * Checks the GIF encoder by decoding its output and by reading the file's bytes at known offsets.
 * One test sends index streams through Lzw.Encode and the decoder Unpack; the others write frames
 * with GifWriter into memory, dispose the writer so that the file is complete, and walk its
 * blocks. Unpack shares no code with the encoder, so a mistake made in one is not mirrored in the
 * other.
 */
namespace Zentorique.Tests.Tools;

/// <summary>The README's animation is written by our own encoder: what it packs must unpack to the same pixels.</summary>
public sealed class GifWriterTests
{
    public static TheoryData<string, int> Streams() => new()
    {
        { "empty", 0 }, { "one", 1 }, { "flat", 5000 }, { "stripes", 20000 }, { "noise", 30000 },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void Lzw_codes_unpack_to_the_indices_packed(string kind, int length)
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(7);
        var indices = new byte[length];
        for (int i = 0; i < length; i++)
            indices[i] = kind switch
            {
                "flat" => 3,
                "stripes" => (byte)(i / 7 % 5),
                // Enough distinct strings to fill the table and clear it several times.
                "noise" => (byte)random.Next(256),
                _ => 9,
            };

        Assert.Equal(indices, Unpack(Lzw.Encode(indices, 8), 8));
    }

    [Fact]
    public void A_frame_reads_back_as_its_colours()
    {
        const int width = 40, height = 30;
        var rgb = new byte[width * height * 3];
        for (int i = 0; i < width * height; i++)
            (rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]) = i % width < 20 ? ((byte)240, (byte)59, (byte)59) : ((byte)47, (byte)107, (byte)255);
        using var stream = new MemoryStream();
        using (var gif = new GifWriter(stream, width, height))
            gif.AddFrame(rgb, 4);

        var file = stream.ToArray();
        Assert.Equal("GIF89a"u8.ToArray(), file[..6]);
        Assert.Equal(0x3B, file[^1]);
        // Past the header (13), the loop extension (19) and the frame's control (8): its descriptor and table.
        int at = 13 + 19 + 8;
        // 0x2C opens an image descriptor of 10 bytes; the 768 bytes after it are 256 colours of 3
        // bytes, then comes the code size.
        Assert.Equal(0x2C, file[at]);
        var palette = file.AsSpan(at + 10, 768).ToArray();
        int codeSize = file[at + 10 + 768];
        var packed = new List<byte>();
        // The packed data comes in blocks, each led by its length, and a zero length ends them.
        for (int block = at + 11 + 768; file[block] != 0; block += file[block] + 1)
            packed.AddRange(file.AsSpan(block + 1, file[block]).ToArray());
        var indices = Unpack([.. packed], codeSize);

        Assert.Equal(width * height, indices.Length);
        // Compares colours, not indices, so the encoder may order its palette as it likes.
        for (int i = 0; i < indices.Length; i++)
            Assert.Equal(rgb.AsSpan(i * 3, 3).ToArray(), palette.AsSpan(indices[i] * 3, 3).ToArray());
    }

    [Fact]
    public void A_later_frame_writes_only_the_box_that_changed()
    {
        const int width = 30, height = 20;
        var first = new byte[width * height * 3];
        var second = (byte[])first.Clone();
        // Only the red byte of two pixels differs. They span columns 5 to 12 and rows 4 to 9,
        // hence a box at 5, 4 that is 8 wide and 6 high.
        foreach (var (x, y) in new[] { (5, 4), (12, 9) })
            second[(y * width + x) * 3] = 200;
        using var stream = new MemoryStream();
        using (var gif = new GifWriter(stream, width, height))
        {
            gif.AddFrame(first, 4);
            gif.AddFrame(second, 4);
        }

        var file = stream.ToArray();
        int firstFrame = 13 + 19 + 8;
        // Skips the first frame's descriptor, table and code size to reach its data blocks.
        int at = firstFrame + 10 + 768 + 1;
        while (file[at] != 0)
            at += file[at] + 1;
        int descriptor = at + 1 + 8;
        Assert.Equal(0x2C, file[descriptor]);
        // Left, top, width and height, each two bytes with the low one first.
        var box = Enumerable.Range(0, 4).Select(i => file[descriptor + 1 + 2 * i] | file[descriptor + 2 + 2 * i] << 8).ToArray();
        Assert.Equal([5, 4, 8, 6], box);
    }

    /// <summary>A plain GIF LZW decoder, written from the format, to read back what the encoder wrote.</summary>
    private static byte[] Unpack(byte[] packed, int minCodeSize)
    {
        int clear = 1 << minCodeSize, end = clear + 1;
        var table = new List<byte[]>();
        void Reset()
        {
            table.Clear();
            for (int i = 0; i < clear; i++)
                table.Add([(byte)i]);
            // Two empty entries hold the places of the clear and end codes, so with 8 bits the
            // first string added gets code 258.
            table.Add([]);
            table.Add([]);
        }
        Reset();
        var output = new List<byte>();
        int width = minCodeSize + 1, bit = 0;
        byte[]? previous = null;
        while (true)
        {
            int code = 0;
            // Bits are taken lowest first, and a code may run over from one byte into the next.
            for (int i = 0; i < width; i++, bit++)
                code |= (packed[bit / 8] >> (bit % 8) & 1) << i;
            if (code == clear)
            {
                Reset();
                width = minCodeSize + 1;
                previous = null;
                continue;
            }
            if (code == end)
                return [.. output];
            // A code may name the string about to be added. For a run of 3s, code 3 is followed by
            // 258 while the table holds 258 entries, so the entry is the previous string plus its
            // own first byte: 3, 3.
            byte[] entry = code < table.Count ? table[code] : [.. previous!, previous![0]];
            output.AddRange(entry);
            // The first code after a clear has no previous string and adds nothing; a table of
            // 4096 entries is full.
            if (previous != null && table.Count < 4096)
            {
                table.Add([.. previous, entry[0]]);
                // Codes grow by a bit when the table fills the present width: at 512 entries 9
                // bits become 10, up to 12 at most.
                if (table.Count == 1 << width && width < 12)
                    width++;
            }
            previous = entry;
        }
    }
}
