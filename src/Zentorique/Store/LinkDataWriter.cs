using System.Buffers.Binary;
using System.Text;
using static Zentorique.Store.NrbfCodes;

namespace Zentorique.Store;

/// <summary>
/// Writes a <see cref="LinkData"/> as the MS-NRBF record sequence that BinaryFormatter produces
/// for the game's class, so files stay interchangeable with that format.
/// </summary>
internal static class LinkDataWriter
{
    /// <summary>The library a Unity game's own classes live in.</summary>
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    // The ids BinaryFormatter assigns: the root object 1, its library 2, then the arrays.
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    // Everything before the hint count is the same in every save, so it is built once.
    private static readonly byte[] Prefix = BuildPrefix();

    /// <summary>The length of every record sequence written: the layout fixes every array's length.</summary>
    public static readonly int Size =
        Prefix.Length + sizeof(int) + LinkDataLayout.Arrays.Sum(a => 10 + a.Length * sizeof(int)) + 1;

    /// <summary>Writes <paramref name="data"/>; the stream is left open.</summary>
    /// <exception cref="ArgumentException">An array is missing or has the wrong length, so the file could not be read back.</exception>
    public static void Write(Stream stream, LinkData data)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(ToBytes(data));
    }

    /// <summary>The bytes of <paramref name="data"/>'s record sequence, built without a stream (the game thread does this per save).</summary>
    /// <exception cref="ArgumentException">An array is missing or has the wrong length, so the file could not be read back.</exception>
    public static byte[] ToBytes(LinkData data)
    {
        var bytes = new byte[Size];
        WriteInto(bytes, data);
        return bytes;
    }

    /// <summary>Writes <paramref name="data"/>'s record sequence over the first <see cref="Size"/> bytes of <paramref name="bytes"/>.</summary>
    /// <exception cref="ArgumentException">An array is missing or has the wrong length, so the file could not be read back.</exception>
    public static void WriteInto(byte[] bytes, LinkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes.Length, Size, nameof(bytes));
        // Index loops over the table: this runs on the game thread at every save and makes nothing.
        var members = LinkDataLayout.Arrays;
        for (var i = 0; i < members.Count; i++)
        {
            var length = members[i].InRecord(data)?.Length;
            if (length != members[i].Length)
                throw new ArgumentException(
                    $"{members[i].Name} must hold {members[i].Length} entries, not {length?.ToString() ?? "null"}", nameof(data));
        }

        Prefix.CopyTo(bytes, 0);
        var at = Prefix.Length;
        at = Put(bytes, at, LinkDataLayout.Hints.InRecord(data));
        for (var i = 0; i < members.Count; i++)
        {
            var values = members[i].InRecord(data);
            bytes[at++] = ArraySinglePrimitive;
            at = Put(bytes, at, FirstArrayId + i);
            at = Put(bytes, at, values.Length);
            bytes[at++] = PrimitiveInt32;
            foreach (var value in values)
                at = Put(bytes, at, value);
        }
        bytes[at] = MessageEnd;
    }

    private static int Put(byte[] bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        return at + sizeof(int);
    }

    // The header, the library, the class record and the eleven member references.
    private static byte[] BuildPrefix()
    {
        var members = LinkDataLayout.Arrays;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version

        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);

        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(LinkDataLayout.ClassName);
        writer.Write(members.Count + 1);
        foreach (var name in LinkDataLayout.MemberNames)
            writer.Write(name);
        for (var i = 0; i < members.Count; i++)
            writer.Write(BinaryTypePrimitiveArray);
        writer.Write(BinaryTypePrimitive);
        for (var i = 0; i <= members.Count; i++)
            writer.Write(PrimitiveInt32);
        writer.Write(LibraryId);

        for (var i = 0; i < members.Count; i++)
        {
            writer.Write(MemberReference);
            writer.Write(FirstArrayId + i);
        }
        writer.Flush();
        return stream.ToArray();
    }
}
