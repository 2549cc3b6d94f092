/*
 * Tests LinkDataReader on byte streams derived from one good save, Good, which the tests copy and
 * never change. Hand-edited streams cover one accepted variant and several refusals with their
 * messages. A seeded loop of single edits then compares what the reader accepts with what
 * NrbfDecoder makes of the same bytes. Find locates a record by its bytes, while Patched and
 * Mutate build the altered copies.
 */
using System.Formats.Nrbf;
using System.Text;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>The save reader against streams edited by hand and against the format's reference decoder.</summary>
public class LinkDataReaderTests
{
    private static readonly byte[] Good = LinkDataSamples.Write(LinkDataSamples.Distinct(hints: 6));

    [Fact]
    public void An_array_written_in_place_of_its_reference_loads()
    {
        // Writers may put an array record where the member's value stands instead of after the class.
        int reference = Find(Good, [NrbfCodes.MemberReference, 3, 0, 0, 0]);
        int array = Find(Good, [NrbfCodes.ArraySinglePrimitive, 3, 0, 0, 0]);
        // Record code, object id, element count, primitive type code, then 120 four-byte ints: 490
        // bytes in all.
        int arrayLength = 1 + 4 + 4 + 1 + 120 * 4;
        // The array record replaces the five-byte reference and is cut from its old place. The
        // slices need the reference to come before the array.
        byte[] inline = [.. Good[..reference], .. Good.AsSpan(array, arrayLength), .. Good[(reference + 5)..array], .. Good[(array + arrayLength)..]];

        LinkDataSamples.AssertEqual(LinkDataSamples.Distinct(hints: 6), LinkDataSamples.Read(inline));
    }

    [Theory]
    [InlineData("version 2.0", "version 2.0")]
    [InlineData("dangling reference", "array 3 belongs to no member")]
    [InlineData("huge string", "claims")]
    [InlineData("no message end", "EndOfStream")]
    [InlineData("a second class record", "record type 5")]
    public void A_stream_outside_the_record_is_refused_with_its_reason(string kind, string reason)
    {
        // The major version sits at offset 9, after the record code and two ids. The header ends
        // at 17, and a library record's code and id fill the bytes up to 22, where the length
        // prefix stands. The last byte ends the message.
        byte[] bytes = kind switch
        {
            "version 2.0" => Patched(Good, 9, [2, 0, 0, 0]),
            "dangling reference" => Patched(Good, Find(Good, [NrbfCodes.MemberReference, 3, 0, 0, 0]) + 1, [99, 0, 0, 0]),
            // A library name claiming 2^31-1 bytes.
            "huge string" => [.. Good[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. Good[23..]],
            "no message end" => Good[..^1],
            "a second class record" => [.. Good[..^1], NrbfCodes.ClassWithMembersAndTypes, .. Good[^1..]],
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        var error = Assert.Throws<InvalidSaveFileException>(() => LinkDataSamples.Read(bytes));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Mutated_files_are_refused_cleanly_or_read_as_the_reference_decoder_reads_them()
    {
        // The fixed seed repeats the same edits on each run, so a failure can be reproduced.
        var random = new Random(4711);
        int compared = 0;
        for (int round = 0; round < 3000; round++)
        {
            var bytes = Mutate(Good, random);
            LinkData ours;
            // Only InvalidSaveFileException counts as a refusal; any other exception escapes and
            // fails the test.
            try
            {
                ours = LinkDataSamples.Read(bytes);
            }
            catch (InvalidSaveFileException)
            {
                continue;
            }
            // The reference also checks what this game never uses (a library name's syntax, for one).
            if (Reference(bytes) is not { } theirs)
                continue;
            compared++;
            LinkDataSamples.AssertEqual(theirs, ours);
        }
        // Most single edits land in the values, which stay readable.
        Assert.InRange(compared, 300, 2900);
    }

    private static LinkData? Reference(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            var data = LinkData.Empty();
            // InRecord returns a reference to the field, so this assignment stores the decoded
            // array in data.
            foreach (var field in LinkDataLayout.Arrays)
                field.InRecord(data) = ((SZArrayRecord<int>)root.GetArrayRecord(field.Name)!).GetArray();
            data.hints = root.GetInt32(LinkDataLayout.Hints.Name);
            return data;
        }
        catch (Exception e) when (e is System.Runtime.Serialization.SerializationException or FormatException or DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes one edit at a random offset: overwrite a byte, flip a bit, delete a byte or insert
    /// one. An overwrite may draw the value already there and leave the bytes equal.
    /// </summary>
    private static byte[] Mutate(byte[] good, Random random)
    {
        int at = random.Next(good.Length);
        return random.Next(4) switch
        {
            0 => Patched(good, at, [(byte)random.Next(256)]),
            1 => Patched(good, at, [(byte)(good[at] ^ (1 << random.Next(8)))]),
            2 => [.. good[..at], .. good[(at + 1)..]],
            _ => [.. good[..at], (byte)random.Next(256), .. good[at..]],
        };
    }

    private static byte[] Patched(byte[] bytes, int at, byte[] with)
    {
        var copy = (byte[])bytes.Clone();
        with.CopyTo(copy, at);
        return copy;
    }

    private static int Find(byte[] bytes, byte[] pattern)
    {
        int at = bytes.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0);
        return at;
    }
}
