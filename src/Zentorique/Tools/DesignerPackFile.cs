using Zentorique.Core;
using Zentorique.Store;

namespace Zentorique.Tools;

/// <summary>Adds the editor's boards to a designer pack (<see cref="DesignerPack"/>).</summary>
internal static class DesignerPackFile
{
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
        var lines = PackFileReader.ReadLines(pack.Path);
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
