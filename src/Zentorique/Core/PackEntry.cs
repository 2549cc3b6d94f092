namespace Zentorique.Core;

/// <summary>One level of a pack in the single-line layout: a "Level N :" header, the level string, an empty line.</summary>
public sealed record PackEntry(int Number, string Level)
{
    public override string ToString() => Format(Number, Level);

    public static string Format(int number, string level) => "Level " + number + " :\n" + level + "\n\n";

    /// <summary>The number of a header line ("Level " and digits, anywhere in the line), or null for any other line.</summary>
    public static int? HeaderNumber(string line)
    {
        int at = line.IndexOf("Level ", StringComparison.Ordinal);
        if (at < 0)
            return null;
        int start = at + "Level ".Length, end = start;
        while (end < line.Length && char.IsAsciiDigit(line[end]) && end - start < 9)
            end++;
        return end > start ? int.Parse(line.AsSpan(start, end - start), System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Every header of a pack in file order with the line after it (a header on the last line has "").</summary>
    public static List<PackEntry> ReadAll(string[] lines)
    {
        var entries = new List<PackEntry>();
        for (int i = 0; i < lines.Length; i++)
            if (HeaderNumber(lines[i]) is { } number)
                entries.Add(new PackEntry(number, i + 1 < lines.Length ? lines[i + 1] : ""));
        return entries;
    }
}
