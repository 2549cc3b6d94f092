namespace Zentorique.Core;

/// <summary>
/// A designer's own pack: a text file in the play-pack layout ("Level N :", the level string, an
/// empty line), read whole into memory so play never waits for the disk. Its records live in a side
/// file named after it, never in the save record.
/// </summary>
public sealed class DesignerPack
{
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

    /// <summary>The pack of a size in the data folder: "MyLevels7x7.txt".</summary>
    public static string DefaultName(int side) => $"MyLevels{side}x{side}.txt";

    /// <summary>A pack for play from the lines of its file.</summary>
    /// <exception cref="IOException">No level in it.</exception>
    public static DesignerPack FromLines(string path, string[] lines)
    {
        var pack = new DesignerPack(path, lines);
        if (pack.Entries.Count == 0)
            throw new IOException($"{pack.Name} holds no \"Level N :\" header, so no level");
        return pack;
    }

    /// <summary>The star threshold of a designer's level: its own number of pairs.</summary>
    public static int PairsOf(string level) => level.Count(LetterTable.IsEndpoint) / 2;
}
