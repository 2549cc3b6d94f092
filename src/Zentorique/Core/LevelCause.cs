namespace Zentorique.Core;

/// <summary>The exact cause a designer's level cannot be built, in the designer's words: "row 4 has 6 cells", "letter A appears 3 times".</summary>
internal static class LevelCause
{
    /// <summary>The first row of a grid whose length is not the side, or a grid with the wrong number of rows.</summary>
    public static string? OfRows(IReadOnlyList<string> rows, int side)
    {
        for (int r = 0; r < rows.Count; r++)
            if (rows[r].Length != side)
                return $"row {r + 1} has {rows[r].Length} cells";
        return rows.Count == side ? null : $"the grid has {rows.Count} rows of {side} cells";
    }

    /// <summary>Why the cells of a level (row after row) make no board of that side, or null when they do.</summary>
    public static string? Of(string cells, int side)
    {
        if (cells.Length == 0)
            return "the level is empty";
        if (side * side != cells.Length)
            return $"{cells.Length} cells make no square board";
        var endpoints = new int[ColorTags.Count];
        for (int k = 0; k < cells.Length; k++)
            if (LetterTable.IsEndpoint(cells[k]))
                endpoints[LetterTable.IndexOf(cells[k])]++;
        for (int i = 0; i < endpoints.Length; i++)
            if (endpoints[i] is not (0 or 2))
                return $"letter {(char)('A' + i)} appears " + (endpoints[i] == 1 ? "once" : endpoints[i] + " times");
        return LevelCheck.Problem(cells);
    }
}
