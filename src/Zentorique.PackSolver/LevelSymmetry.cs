namespace Zentorique.PackSolver;

/// <summary>
/// The eight turns and mirrorings of a square board, and a key that is equal for two levels exactly
/// when one is the other turned or mirrored with its colours renamed.
/// </summary>
public static class LevelSymmetry
{
    public const int Count = 8;

    /// <summary>Cell of the original board that lands on cell (row, column) under transform t (0 = as it is).</summary>
    public static int SourceCell(int side, int t, int row, int column)
    {
        int last = side - 1;
        var (r, c) = t switch
        {
            0 => (row, column),
            1 => (column, last - row),        // quarter turn anticlockwise
            2 => (last - row, last - column), // half turn
            3 => (last - column, row),        // quarter turn clockwise
            4 => (row, last - column),        // mirrored left to right
            5 => (last - row, column),        // mirrored top to bottom
            6 => (column, row),               // mirrored on the main diagonal
            _ => (last - column, last - row), // mirrored on the other diagonal
        };
        return r * side + c;
    }

    public static string Transform(string level, int t)
    {
        int side = BoardGeometry.ForLevel(level).Side;
        var text = new char[level.Length];
        for (int row = 0; row < side; row++)
            for (int column = 0; column < side; column++)
                text[row * side + column] = level[SourceCell(side, t, row, column)];
        return new string(text);
    }

    /// <summary>
    /// Renames the colours A, B, C, ... in the order their first cell appears, row by row, keeping the
    /// case of every cell.
    /// </summary>
    public static string RenameColours(string level)
    {
        Span<char> map = stackalloc char[26];
        map.Clear();
        char nextLetter = 'A';
        var text = new char[level.Length];
        for (int k = 0; k < level.Length; k++)
        {
            char ch = level[k];
            if (!char.IsAsciiLetter(ch))
            {
                text[k] = ch;
                continue;
            }
            int letter = char.ToUpperInvariant(ch) - 'A';
            if (map[letter] == 0)
                map[letter] = nextLetter++;
            text[k] = char.IsAsciiLetterUpper(ch) ? map[letter] : char.ToLowerInvariant(map[letter]);
        }
        return new string(text);
    }

    /// <summary>
    /// The same key for every turn, mirroring and renaming of the same puzzle. Only endpoints count:
    /// the puzzle is what the player is shown.
    /// </summary>
    public static string PuzzleKey(string level)
    {
        var shown = new string([.. level.Select(ch => char.IsAsciiLetterUpper(ch) ? ch : '#')]);
        string? best = null;
        for (int t = 0; t < Count; t++)
        {
            string candidate = RenameColours(Transform(shown, t));
            if (best == null || string.CompareOrdinal(candidate, best) < 0)
                best = candidate;
        }
        return best!;
    }
}
