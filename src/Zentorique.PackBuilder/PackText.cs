using System.Text;

namespace Zentorique.PackBuilder;

/// <summary>The text of a pack in either layout: ASCII, lines ended by a bare line feed.</summary>
internal static class PackText
{
    /// <summary>Per level: "Level N :", the solved level string, an empty line.</summary>
    public static string SingleLine(IReadOnlyList<BuiltLevel> levels)
    {
        var text = new StringBuilder();
        for (int i = 0; i < levels.Count; i++)
            text.Append("Level ").Append(i + 1).Append(" :\n").Append(levels[i].Level).Append("\n\n");
        return text.ToString();
    }

    /// <summary>
    /// Per level: the header, a line giving the size, the grid rows (endpoints and "#"), a line giving
    /// the pairs that ends the grid, a "Solution" line, the solution rows, an empty line.
    /// </summary>
    public static string Block(IReadOnlyList<BuiltLevel> levels)
    {
        var text = new StringBuilder();
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            int side = level.Side;
            text.Append("Level ").Append(i + 1).Append(" :\n");
            text.Append("Size ").Append(side).Append('x').Append(side).Append('\n');
            for (int r = 0; r < side; r++)
            {
                foreach (char ch in level.Level.AsSpan(r * side, side))
                    text.Append(char.IsAsciiLetterUpper(ch) ? ch : '#');
                text.Append('\n');
            }
            text.Append("Pairs ").Append(level.Pairs).Append('\n');
            text.Append("Solution\n");
            for (int r = 0; r < side; r++)
                text.Append(level.Level.AsSpan(r * side, side)).Append('\n');
            text.Append('\n');
        }
        return text.ToString();
    }
}
