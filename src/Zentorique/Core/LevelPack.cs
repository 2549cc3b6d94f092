namespace Zentorique.Core;

/// <summary>The level packs: their names and how one level is found in the single-line layout.</summary>
public static class LevelPack
{
    public static string ResourceName(int side) => $"ZentoriqueLevels{side}x{side}";

    /// <summary>Splits at every line feed; nothing is trimmed and empty lines stay.</summary>
    public static string[] SplitLines(string text) => text.Split('\n');

    /// <summary>
    /// The index of the header of level N: the first line holding "Level " + N where no digit
    /// follows, so a pack that lacks level 5 does not open level 50 in its place. −1 when no line has it.
    /// </summary>
    public static int FindHeader(string[] lines, int level)
    {
        string search = "Level " + level;
        for (int i = 0; i < lines.Length; i++)
            if (HoldsHeader(lines[i], search))
                return i;
        return -1;
    }

    /// <summary>Whether a line is the header that <paramref name="search"/> ("Level " + N) finds.</summary>
    public static bool HoldsHeader(ReadOnlySpan<char> line, string search)
    {
        for (int from = 0; from < line.Length;)
        {
            int at = line[from..].IndexOf(search, StringComparison.Ordinal);
            if (at < 0)
                return false;
            int after = from + at + search.Length;
            if (after == line.Length || !char.IsAsciiDigit(line[after]))
                return true;
            from += at + 1;
        }
        return false;
    }

    /// <summary>The level string of level N, or null when its header is missing or is the last line.</summary>
    public static string? FindLevelString(string[] lines, int level)
    {
        int header = FindHeader(lines, level);
        return header >= 0 && header + 1 < lines.Length ? lines[header + 1] : null;
    }

    /// <summary>The side of a level string: the integer part of the square root of its length, in single precision.</summary>
    public static int SideOf(string levelString) => (int)MathF.Sqrt(levelString.Length);

    /// <summary>The board as played: every path cell (lower case) becomes empty ("#").</summary>
    public static char[] ToGameData(char[] solution)
    {
        var game = new char[solution.Length];
        for (int k = 0; k < solution.Length; k++)
            game[k] = char.IsLower(solution[k]) ? '#' : solution[k];
        return game;
    }
}
