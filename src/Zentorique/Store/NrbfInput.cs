using System.Text;

namespace Zentorique.Store;

/// <summary>
/// The primitive values of an MS-NRBF stream, little-endian, with every length checked before
/// anything is allocated for it: a hostile file can claim any size.
/// </summary>
internal sealed class NrbfInput(Stream stream) : IDisposable
{
    /// <summary>Longer than any class, member or library name a writer of the record produces.</summary>
    public const int MaxStringBytes = 4096;

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly BinaryReader _reader = new(stream, Encoding.UTF8, leaveOpen: true);

    public byte ReadByte() => _reader.ReadByte();

    public int ReadInt32() => _reader.ReadInt32();

    /// <summary>A count that must lie in 0..<paramref name="max"/>; <paramref name="what"/> names it in the error.</summary>
    public int ReadCount(int max, string what)
    {
        int count = _reader.ReadInt32();
        if (count < 0 || count > max)
            throw new InvalidSaveFileException($"{what} is {count}, outside 0..{max}");
        return count;
    }

    /// <summary>A string prefixed by its UTF-8 length in 7-bit groups.</summary>
    public string ReadString()
    {
        int length = _reader.Read7BitEncodedInt();
        if (length < 0 || length > MaxStringBytes)
            throw new InvalidSaveFileException($"a string claims {length} bytes");
        var bytes = _reader.ReadBytes(length);
        if (bytes.Length != length)
            throw new EndOfStreamException();
        return StrictUtf8.GetString(bytes);
    }

    public int[] ReadInt32s(int count)
    {
        var values = new int[count];
        for (int i = 0; i < count; i++)
            values[i] = _reader.ReadInt32();
        return values;
    }

    public void Dispose() => _reader.Dispose();
}
