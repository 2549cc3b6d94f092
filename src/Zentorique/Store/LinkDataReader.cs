using static Zentorique.Store.NrbfCodes;

namespace Zentorique.Store;

/// <summary>
/// Reads a <see cref="LinkData"/> from an MS-NRBF stream. It walks only the records that the
/// record's writers produce (a header, libraries, one class with typed members, Int32 arrays) and
/// never creates an object of a type named in the stream. Members are found by name, so any
/// writer's library name and member order are accepted; every count is checked before it is used.
/// </summary>
internal static class LinkDataReader
{
    /// <summary>Reads the root record of <paramref name="stream"/>; the stream is left open.</summary>
    /// <exception cref="InvalidSaveFileException">The stream is not a well-formed <c>LinkData</c> record; nothing else is thrown for bad content.</exception>
    public static LinkData Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            using var input = new NrbfInput(stream);
            return ReadRecords(input);
        }
        catch (Exception e) when (e is not InvalidSaveFileException)
        {
            throw new InvalidSaveFileException($"malformed LinkData stream ({e.GetType().Name}: {e.Message})", e);
        }
    }

    private static LinkData ReadRecords(NrbfInput input)
    {
        int rootId = ReadHeader(input);
        var libraries = new HashSet<int>();
        byte record = SkipLibraries(input, libraries);
        if (record != ClassWithMembersAndTypes)
            throw new InvalidSaveFileException($"the root is record type {record}, not a class");

        var data = LinkData.Empty();
        var arrays = LinkDataLayout.Arrays;
        var awaited = new Dictionary<int, SavedArray>();
        var filled = new HashSet<SavedArray>();

        var members = ReadClass(input, rootId, libraries);
        foreach (var name in members)
        {
            if (name == LinkDataLayout.Hints.Name)
            {
                LinkDataLayout.Hints.InRecord(data) = input.ReadInt32();
                continue;
            }
            var field = arrays.First(a => a.Name == name);
            switch (input.ReadByte())
            {
                case MemberReference:
                    int id = input.ReadInt32();
                    if (!awaited.TryAdd(id, field))
                        throw new InvalidSaveFileException($"member {name} refers to an array another member already uses");
                    break;
                case ArraySinglePrimitive:
                    input.ReadInt32();
                    field.InRecord(data) = ReadArray(input, field);
                    filled.Add(field);
                    break;
                case ObjectNull:
                    throw new InvalidSaveFileException($"member {name} is null");
                case var other:
                    throw new InvalidSaveFileException($"member {name} holds record type {other}, not an array");
            }
        }

        while ((record = SkipLibraries(input, libraries)) != MessageEnd)
        {
            if (record != ArraySinglePrimitive)
                throw new InvalidSaveFileException($"record type {record} has no place in a LinkData stream");
            int id = input.ReadInt32();
            if (!awaited.Remove(id, out var field))
                throw new InvalidSaveFileException($"array {id} belongs to no member");
            field.InRecord(data) = ReadArray(input, field);
            filled.Add(field);
        }

        if (arrays.FirstOrDefault(a => !filled.Contains(a)) is { } missing)
            throw new InvalidSaveFileException($"member {missing.Name} refers to an array the stream does not hold");
        return data;
    }

    /// <summary>Checks the stream header and gives the id of the root object.</summary>
    private static int ReadHeader(NrbfInput input)
    {
        if (input.ReadByte() != SerializedStreamHeader)
            throw new InvalidSaveFileException("no MS-NRBF stream header");
        int rootId = input.ReadInt32();
        input.ReadInt32(); // header id, unused
        int major = input.ReadInt32(), minor = input.ReadInt32();
        if (major != 1 || minor != 0)
            throw new InvalidSaveFileException($"MS-NRBF version {major}.{minor}, not 1.0");
        return rootId;
    }

    /// <summary>Reads library records, which may stand before any other, and gives the type of the first other record.</summary>
    private static byte SkipLibraries(NrbfInput input, HashSet<int> libraries)
    {
        byte record;
        while ((record = input.ReadByte()) == BinaryLibrary)
        {
            libraries.Add(input.ReadInt32());
            input.ReadString();
        }
        return record;
    }

    /// <summary>Reads the class record up to its member values and gives its member names in stream order.</summary>
    private static string[] ReadClass(NrbfInput input, int rootId, HashSet<int> libraries)
    {
        int objectId = input.ReadInt32();
        if (objectId != rootId)
            throw new InvalidSaveFileException($"the class record is object {objectId}, the header names {rootId}");
        var className = input.ReadString();
        if (className != LinkDataLayout.ClassName)
            throw new InvalidSaveFileException($"root record is \"{className}\", not \"{LinkDataLayout.ClassName}\"");

        int count = input.ReadCount(LinkDataLayout.Arrays.Count + 1, "the member count");
        var names = new string[count];
        for (int i = 0; i < count; i++)
            names[i] = input.ReadString();
        var types = new byte[count];
        for (int i = 0; i < count; i++)
            types[i] = input.ReadByte();
        for (int i = 0; i < count; i++)
            CheckMemberType(input, names[i], types[i]);
        int library = input.ReadInt32();
        if (!libraries.Contains(library))
            throw new InvalidSaveFileException($"the class names library {library}, which the stream does not hold");

        foreach (var name in LinkDataLayout.MemberNames)
            if (Array.IndexOf(names, name) < 0)
                throw new InvalidSaveFileException($"member {name} is missing");
        return names;
    }

    /// <summary>Reads a member's type detail: the hint count is an Int32, every other member an Int32 array.</summary>
    private static void CheckMemberType(NrbfInput input, string name, byte type)
    {
        bool isHints = name == LinkDataLayout.Hints.Name;
        if (!isHints && LinkDataLayout.Arrays.All(a => a.Name != name))
            throw new InvalidSaveFileException($"member {name} is not one of LinkData's");
        byte expected = isHints ? BinaryTypePrimitive : BinaryTypePrimitiveArray;
        if (type != expected || input.ReadByte() != PrimitiveInt32)
            throw new InvalidSaveFileException(isHints ? $"member {name} is not an Int32" : $"member {name} is not an array of Int32");
    }

    /// <summary>Reads an array record after its id, refusing a length or element type other than the member's.</summary>
    private static int[] ReadArray(NrbfInput input, SavedArray field)
    {
        int length = input.ReadInt32();
        if (length != field.Length)
            throw new InvalidSaveFileException($"member {field.Name} holds {length} entries, not {field.Length}");
        if (input.ReadByte() != PrimitiveInt32)
            throw new InvalidSaveFileException($"member {field.Name} is not an array of Int32");
        return input.ReadInt32s(length);
    }
}
