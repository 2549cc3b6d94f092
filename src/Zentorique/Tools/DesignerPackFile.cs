using System.Text;
using Zentorique.Core;
using Zentorique.Store;

namespace Zentorique.Tools;

/// <summary>
/// A designer pack: a text file in the play-pack layout ("Level N :", the level string, an empty
/// line), one per board size in the data folder unless the designer names one.
/// </summary>
public static class DesignerPackFile
{
    /// <summary>A pack file is read whole; far above any pack a designer makes by hand.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>The pack of a size in the data folder: "MyLevels7x7.txt".</summary>
    public static string DefaultName(int side) => $"MyLevels{side}x{side}.txt";

    /// <summary>The lines of a pack file; none when there is no file yet.</summary>
    /// <exception cref="IOException">The file is larger than <see cref="MaxBytes"/> or cannot be read.</exception>
    public static string[] ReadLines(string path)
    {
        if (!File.Exists(path))
            return [];
        var bytes = BoundedFile.Read(path, MaxBytes);
        if (bytes.Length > MaxBytes)
            throw new IOException($"{Path.GetFileName(path)} is larger than {MaxBytes >> 20} MiB, too large for a pack");
        return LevelPack.SplitLines(Encoding.ASCII.GetString(bytes));
    }

    /// <summary>
    /// Appends a level as the pack's next level, unless the pack holds it already or holds boards of
    /// another size. Runs off the frame thread; returns what to tell the designer.
    /// </summary>
    public static string Add(AppendFile pack, string level)
    {
        try
        {
            return TryAdd(pack, level);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "Not saved: " + e.Message;
        }
    }

    private static string TryAdd(AppendFile pack, string level)
    {
        string name = Path.GetFileName(pack.Path);
        var lines = ReadLines(pack.Path);
        var entries = PackEntry.ReadAll(lines);
        if (entries.FirstOrDefault(e => e.Level.TrimEnd('\r') == level) is { } twin)
            return $"Not saved: {name} holds this board already, as level {twin.Number}";
        int side = LevelPack.SideOf(level);
        if (entries.FirstOrDefault(e => e.Level.Length > 0 && LevelPack.SideOf(e.Level.TrimEnd('\r')) != side) is { } other)
            return $"Not saved: {name} holds boards of another size (level {other.Number})";
        int number = entries.Count == 0 ? 1 : entries.Max(e => e.Number) + 1;
        // A hand-edited pack may end without its line feed; the header must start a line of its own.
        bool joinsLastLine = lines.Length > 0 && lines[^1].Length > 0;
        pack.Write((joinsLastLine ? "\n" : "") + PackEntry.Format(number, level));
        return $"Saved as level {number} of {name}";
    }
}
