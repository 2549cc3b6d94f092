using System.Formats.Nrbf;

namespace Zentorique.Store;

/// <summary>
/// Reads a <see cref="LinkData"/> from an MS-NRBF stream through the safe decoder, which never
/// creates objects of the types named in the stream. Members are found by name, so any writer's
/// library name and member order are accepted.
/// </summary>
public static class LinkDataReader
{
    /// <summary>Reads the root record of <paramref name="stream"/>; the stream is left open.</summary>
    /// <exception cref="InvalidSaveFileException">The stream is not a well-formed <c>LinkData</c> record; nothing else is thrown for bad content.</exception>
    public static LinkData Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ClassRecord root;
        try
        {
            root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
        }
        catch (Exception e)
        {
            throw new InvalidSaveFileException($"not an MS-NRBF class record ({e.GetType().Name}: {e.Message})", e);
        }

        try
        {
            return FromRecord(root);
        }
        catch (Exception e) when (e is not InvalidSaveFileException)
        {
            throw new InvalidSaveFileException($"malformed LinkData record ({e.GetType().Name}: {e.Message})", e);
        }
    }

    private static LinkData FromRecord(ClassRecord root)
    {
        var className = root.TypeName.FullName;
        if (className != LinkDataLayout.ClassName)
            throw new InvalidSaveFileException($"root record is \"{className}\", not \"{LinkDataLayout.ClassName}\"");

        var data = LinkData.Empty();
        // Each member must be an array of its own: a re-pointed reference would load one
        // side's records into another's.
        var seen = new HashSet<SerializationRecordId>();
        foreach (var field in LinkDataLayout.Arrays)
        {
            var record = ReadInt32Array(root, field.Name, field.Length);
            if (!seen.Add(record.Id))
                throw new InvalidSaveFileException($"member {field.Name} refers to an array another member already uses");
            field.InRecord(data) = record.GetArray();
        }
        LinkDataLayout.Hints.InRecord(data) = root.GetInt32(RequireMember(root, LinkDataLayout.Hints.Name));
        return data;
    }

    private static SZArrayRecord<int> ReadInt32Array(ClassRecord root, string name, int expectedLength)
    {
        var record = root.GetArrayRecord(RequireMember(root, name))
            ?? throw new InvalidSaveFileException($"member {name} is null");
        if (record is not SZArrayRecord<int> ints)
            throw new InvalidSaveFileException($"member {name} is not an array of Int32");
        if (ints.Length != expectedLength)
            throw new InvalidSaveFileException($"member {name} holds {ints.Length} entries, not {expectedLength}");
        return ints;
    }

    private static string RequireMember(ClassRecord root, string name) =>
        root.HasMember(name) ? name : throw new InvalidSaveFileException($"member {name} is missing");
}
