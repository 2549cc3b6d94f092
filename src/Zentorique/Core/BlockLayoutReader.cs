namespace Zentorique.Core;

/// <summary>
/// One level of the tester pack: the grid rows each followed by a line feed, the board cells (the grid
/// rows joined and trimmed), the solution rows joined, the display rows and the side.
/// </summary>
internal sealed record BlockLevel(string GridText, string Cells, string Solution, string[] DisplayRows, int Dimension);

/// <summary>Reads one level of a pack in the block layout (the level tester's "LinkLevels").</summary>
internal static class BlockLayoutReader
{
    /// <summary>
    /// The header is found as in the single-line layout. The grid starts two lines below it and runs
    /// while lines hold "#"; the solution starts two lines below the line that ended the grid and runs
    /// to the first blank line.
    /// </summary>
    /// <returns>The level, or null when its header is missing, it has no grid, or the pack ends inside the grid.</returns>
    public static BlockLevel? Read(string[] lines, int level)
    {
        int header = LevelPack.FindHeader(lines, level);
        if (header < 0)
            return null;

        int row = header + 2;
        var grid = new List<string>();
        for (; row < lines.Length && lines[row].Contains('#'); row++)
            grid.Add(lines[row]);
        if (grid.Count == 0 || row >= lines.Length)
            return null;

        var solution = new List<string>();
        for (int s = row + 2; s < lines.Length && lines[s].Trim().Length > 0; s++)
            solution.Add(lines[s]);

        string gridText = string.Concat(grid.Select(r => r + "\n"));
        string cells = string.Concat(grid).Trim();
        return new BlockLevel(
            gridText,
            cells,
            string.Concat(solution),
            gridText.TrimEnd().Split('\n'),
            LevelPack.SideOf(cells));
    }
}
