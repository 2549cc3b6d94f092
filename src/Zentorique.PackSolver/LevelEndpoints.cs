namespace Zentorique.PackSolver;

/// <summary>The endpoints of a level line, read once for the solver and the rater alike.</summary>
internal static class LevelEndpoints
{
    /// <summary>
    /// Each letter's two cells into <paramref name="first"/> and <paramref name="second"/> (indexed by
    /// letter, -1 where absent), and the letters used, in alphabet order.
    /// </summary>
    /// <exception cref="ArgumentException">A letter stands once or more than twice, or a cell holds no level character.</exception>
    public static char[] Read(ReadOnlySpan<char> level, Span<int> first, Span<int> second)
    {
        first.Fill(-1);
        second.Fill(-1);
        for (int k = 0; k < level.Length; k++)
        {
            char ch = level[k];
            if (ch is >= 'A' and <= 'P')
            {
                int letter = ch - 'A';
                if (first[letter] < 0) first[letter] = k;
                else if (second[letter] < 0) second[letter] = k;
                else throw new ArgumentException($"endpoint {ch} occurs more than twice", nameof(level));
            }
            else if (ch != '#' && ch is not (>= 'a' and <= 'p'))
                throw new ArgumentException($"cell {k} holds '{ch}', which is no cell of a level", nameof(level));
        }

        var used = new List<char>();
        for (int letter = 0; letter < first.Length; letter++)
        {
            if (first[letter] < 0) continue;
            if (second[letter] < 0)
                throw new ArgumentException($"endpoint {(char)('A' + letter)} occurs only once", nameof(level));
            used.Add((char)('A' + letter));
        }
        return [.. used];
    }
}
