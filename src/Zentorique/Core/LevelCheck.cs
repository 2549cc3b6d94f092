namespace Zentorique.Core;

/// <summary>
/// Whether a level string can be played: the board and every line engine assume a square board of
/// known letters with each colour's two endpoints, so a broken pack line is refused before it is built.
/// </summary>
internal static class LevelCheck
{
    /// <summary>
    /// Null when <paramref name="level"/> can be played, else a reason short enough for the board's
    /// size line (about 22 characters), where the player sees it.
    /// </summary>
    public static string? Problem(string level)
    {
        // A pack saved with Windows line endings keeps the carriage return on the line; the board ignores it.
        var cells = level.EndsWith('\r') ? level[..^1] : level;
        if (cells.Length == 0)
            return "the level is empty";
        int side = (int)MathF.Sqrt(cells.Length);
        if (side * side != cells.Length)
            return $"{cells.Length} cells: not square";

        var endpoints = new int[ColorTags.Count];
        var paths = new bool[ColorTags.Count];
        for (int k = 0; k < cells.Length; k++)
        {
            char c = cells[k];
            if (LetterTable.IsEndpoint(c))
                endpoints[LetterTable.IndexOf(c)]++;
            else if (LetterTable.IsPath(c))
                paths[LetterTable.IndexOf(c)] = true;
            else if (c != '#')
                return $"cell {k} holds {Describe(c)}";
        }
        for (int i = 0; i < endpoints.Length; i++)
        {
            char letter = (char)('A' + i);
            if (endpoints[i] != 0 && endpoints[i] != 2)
                return $"colour {letter}: {endpoints[i]} endpoints";
            if (paths[i] && endpoints[i] == 0)
                return $"colour {letter}: no endpoints";
        }
        return null;
    }

    // Quoted so a control character or a stray byte cannot garble the log or the screen.
    private static string Describe(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || c > '~' ? $"U+{(int)c:X4}" : $"\"{c}\"";
}
