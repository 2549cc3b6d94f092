using System.Text;
// Read with the store's size-bounded reader, as every file the game opens; scored in a record book of its own.
using BoundedFile = Zentorique.Store.BoundedFile;
using RecordBook = Zentorique.Store.RecordBook;

namespace Zentorique.Core;

/// <summary>
/// A designer's own pack: a text file in the play-pack layout ("Level N :", the level string, an
/// empty line), read whole into memory so play never waits for the disk. Its records live in a side
/// file named after it, never in the save record.
/// </summary>
public sealed class DesignerPack
{
    /// <summary>A pack file is read whole; far above any pack a designer makes by hand.</summary>
    public const int MaxBytes = 4 << 20;

    private DesignerPack(string path, string[] lines)
    {
        Path = path;
        Lines = lines;
        Entries = PackEntry.ReadAll(lines);
    }

    public string Path { get; }
    public string Name => System.IO.Path.GetFileName(Path);
    public string[] Lines { get; }
    public IReadOnlyList<PackEntry> Entries { get; }

    /// <summary>The highest level number in the pack; levels 1 to this one are played.</summary>
    public int LastLevel => Entries.Count == 0 ? 0 : Entries.Max(e => e.Number);

    /// <summary>The record book of this pack: "MyLevels7x7.txt" keeps its records in "MyLevels7x7.records".</summary>
    public string RecordsFileName => RecordBook.FileNameFor(System.IO.Path.GetFileNameWithoutExtension(Path));

    /// <summary>The pack of a size in the data folder: "MyLevels7x7.txt".</summary>
    public static string DefaultName(int side) => $"MyLevels{side}x{side}.txt";

    /// <summary>Reads a pack file for play.</summary>
    /// <exception cref="IOException">No such file, too large, unreadable, or no level in it; the message says which.</exception>
    public static DesignerPack Load(string path)
    {
        if (!File.Exists(path))
            throw new IOException($"there is no pack file {path}");
        var pack = new DesignerPack(path, ReadLines(path));
        if (pack.Entries.Count == 0)
            throw new IOException($"{pack.Name} holds no \"Level N :\" header, so no level");
        return pack;
    }

    /// <summary>The lines of a pack file; none when there is no file yet.</summary>
    /// <exception cref="IOException">The file is larger than <see cref="MaxBytes"/> or cannot be read.</exception>
    public static string[] ReadLines(string path)
    {
        if (!File.Exists(path))
            return [];
        var bytes = BoundedFile.Read(path, MaxBytes);
        if (bytes.Length > MaxBytes)
            throw new IOException($"{System.IO.Path.GetFileName(path)} is larger than {MaxBytes >> 20} MiB, too large for a pack");
        return LevelPack.SplitLines(Encoding.ASCII.GetString(bytes));
    }

    /// <summary>The star threshold of a designer's level: its own number of pairs.</summary>
    public static int PairsOf(string level) => level.Count(LetterTable.IsEndpoint) / 2;
}
