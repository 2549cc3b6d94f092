namespace Zentorique.PackSolver;

/// <summary>
/// The level designer's screening test of a solved level: from the first endpoint of each colour in
/// reading order, a trace steps to the first cell of its colour in the order right, left, below, above
/// (never straight back), and must reach the partner endpoint; in the end every cell must have been
/// passed. A line that touches itself can lead the trace astray, which is what the test is for.
/// </summary>
public static class ScreeningCheck
{
    private const int MaxSteps = 51;

    public static ScreeningVerdict Judge(string level)
    {
        char[] levelData = level.ToCharArray();
        char[] visited = [.. levelData.Select(ch => char.IsAsciiLetterLower(ch) ? '#' : ch)];
        int dimension = (int)MathF.Sqrt(level.Length);
        var finished = new HashSet<char>();
        var firstFailure = ScreeningVerdict.Good;

        for (int k = 0; k < levelData.Length; k++)
        {
            char ch = levelData[k];
            if (!char.IsAsciiLetterUpper(ch) || finished.Contains(ch))
                continue;
            var verdict = Trace(levelData, visited, dimension, k);
            if (verdict == ScreeningVerdict.Good)
                finished.Add(ch);
            else if (firstFailure == ScreeningVerdict.Good)
                firstFailure = verdict;
        }

        if (firstFailure != ScreeningVerdict.Good)
            return firstFailure;
        return visited.Contains('#') ? ScreeningVerdict.CellsLeft : ScreeningVerdict.Good;
    }

    private static ScreeningVerdict Trace(char[] levelData, char[] visited, int dimension, int start)
    {
        int previous = -1, at = start;
        for (int step = 0; step < MaxSteps; step++)
        {
            int next = NextPoint(levelData, dimension, at, previous);
            if (next == at)
                return ScreeningVerdict.NoWayOn;
            if (visited[next] == '#')
                visited[next] = levelData[next];
            previous = at;
            if (levelData[next] == levelData[start])
                return next != start ? ScreeningVerdict.Good : ScreeningVerdict.BackToStart;
            at = next;
        }
        return ScreeningVerdict.TooLong;
    }

    private static int NextPoint(char[] levelData, int dimension, int at, int previous)
    {
        Span<int> candidates = [at + 1, at - 1, at + dimension, at - dimension];
        for (int i = 0; i < candidates.Length; i++)
        {
            int y = candidates[i];
            if (y < 0 || y >= levelData.Length || y == previous)
                continue;
            if (i < 2 && y / dimension != at / dimension)
                continue;
            if (char.ToUpperInvariant(levelData[y]) == char.ToUpperInvariant(levelData[at]))
                return y;
        }
        return at;
    }
}
