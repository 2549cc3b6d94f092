using System.Text;
using static Zentorique.Store.NrbfCodes;

namespace Zentorique.Store;

/// <summary>
/// Writes a <see cref="LinkData"/> as the MS-NRBF record sequence that BinaryFormatter produces
/// for the game's class, so files stay interchangeable with that format.
/// </summary>
public static class LinkDataWriter
{
    /// <summary>The library a Unity game's own classes live in.</summary>
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    // The ids BinaryFormatter assigns: the root object 1, its library 2, then the arrays.
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    /// <summary>Writes <paramref name="data"/>; the stream is left open.</summary>
    /// <exception cref="ArgumentException">An array is missing or has the wrong length, so the file could not be read back.</exception>
    public static void Write(Stream stream, LinkData data)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(data);
        var members = LinkDataLayout.Arrays;
        var arrays = LinkDataLayout.ArraysOf(data);
        for (var i = 0; i < members.Count; i++)
        {
            var length = arrays[i]?.Length;
            if (length != members[i].Length)
                throw new ArgumentException(
                    $"{members[i].Name} must hold {members[i].Length} entries, not {length?.ToString() ?? "null"}", nameof(data));
        }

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
        writer.Write(LinkDataLayout.Hints.InRecord(data));

        for (var i = 0; i < arrays.Length; i++)
        {
            writer.Write(ArraySinglePrimitive);
            writer.Write(FirstArrayId + i);
            writer.Write(arrays[i].Length);
            writer.Write(PrimitiveInt32);
            foreach (var value in arrays[i])
                writer.Write(value);
        }

        writer.Write(MessageEnd);
    }
}
