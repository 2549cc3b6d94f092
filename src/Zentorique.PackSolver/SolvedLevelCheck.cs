namespace Zentorique.PackSolver;

/// <summary>
/// Checks a solved level string: every cell on exactly one line, each letter's two endpoints joined by
/// its path cells, and every line a simple path of at least three cells that never touches itself
/// sideways (each cell meets its own colour only in the cells just before and after it).
/// </summary>
public static class SolvedLevelCheck
{
    /// <returns>The first fault found, or null for a sound level.</returns>
    public static LevelFault? FindFault(string level) => FindFaults(level).FirstOrDefault();

    /// <summary>A fault of the whole board, or else the first fault of each line, in letter order.</summary>
    public static IEnumerable<LevelFault> FindFaults(string level)
    {
        int side = BoardGeometry.SideOf(level.Length);
        if (side < 0)
        {
            yield return new(LevelFaultKind.NotSquare, $"{level.Length} cells make no square board");
            yield break;
        }
        var geometry = BoardGeometry.For(side);

        for (int k = 0; k < level.Length; k++)
        {
            char ch = level[k];
            if (ch == '#')
            {
                yield return new(LevelFaultKind.EmptyCell, $"cell {k} is empty");
                yield break;
            }
            if (ch is not (>= 'A' and <= 'P' or >= 'a' and <= 'p'))
            {
                yield return new(LevelFaultKind.BadCharacter, $"cell {k} holds '{ch}'");
                yield break;
            }
        }

        foreach (char letter in level.Select(char.ToUpperInvariant).Distinct().Order())
            if (LineFault(level, geometry, letter) is { } fault)
                yield return fault with { Letter = letter };
    }

    private static LevelFault? LineFault(string level, BoardGeometry geometry, char letter)
    {
        var ends = Enumerable.Range(0, level.Length).Where(k => level[k] == letter).ToList();
        if (ends.Count != 2)
            return new(LevelFaultKind.EndpointCount, $"{letter} has {ends.Count} endpoints");

        bool Mine(int k) => char.ToUpperInvariant(level[k]) == letter;
        int size = Enumerable.Range(0, level.Length).Count(Mine);
        if (size < 3)
            return new(LevelFaultKind.TooShort, $"line {letter} has {size} cells");

        var reached = new HashSet<int> { ends[0] };
        var todo = new Stack<int>(reached);
        while (todo.Count > 0)
            foreach (int y in geometry.NeighboursOf(todo.Pop()))
                if (Mine(y) && reached.Add(y))
                    todo.Push(y);
        if (!reached.Contains(ends[1]))
            return new(LevelFaultKind.LineBroken, $"the endpoints of {letter} are not joined");
        if (reached.Count != size)
        {
            int stray = Enumerable.Range(0, level.Length).First(k => Mine(k) && !reached.Contains(k));
            return new(LevelFaultKind.StrayCell, $"cell {stray} of {letter} is not on its line");
        }

        // Joined, and every endpoint meets one cell of its colour and every path cell two: a lone path.
        foreach (int k in reached)
        {
            int own = geometry.NeighboursOf(k).Count(Mine);
            if (own != (level[k] == letter ? 1 : 2))
                return new(LevelFaultKind.TouchesItself, $"cell {k} of {letter} meets {own} cells of its colour");
        }
        return null;
    }
}
