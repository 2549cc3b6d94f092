/*
 * Builds random solved boards as strings in which each line's two ends are capitals and the cells
 * between them are lower case. Make repeats TryMake until an attempt succeeds. An attempt merges
 * one-cell paths end to end, using TouchesItself to refuse bad joins, then spells the surviving
 * paths as letters.
 */
using Zentorique.Tests.Core;

namespace Zentorique.Tests.Fixtures;

/// <summary>
/// Random solved levels of any side, made the way a player would expect them: every cell on one
/// line, each line a simple path of two or more cells that never touches itself sideways.
/// </summary>
internal static class FixtureRandomLevels
{
    /// <summary>
    /// Loops with no limit on attempts, so side and maxPairs must allow a solution. The same seed
    /// and arguments give the same level.
    /// </summary>
    public static string Make(int side, Random random, int maxPairs = 10)
    {
        while (true)
        {
            var level = TryMake(side, random, maxPairs);
            if (level != null)
                return level;
        }
    }

    private static string? TryMake(int side, Random random, int maxPairs)
    {
        int n = side * side;
        // Start from single cells and join path ends at random while the result stays a simple path.
        var paths = Enumerable.Range(0, n).Select(k => new List<int> { k }).ToList();
        var owner = Enumerable.Range(0, n).ToArray();
        // For side 5 and maxPairs 10 the target is 4 to 10 paths, and the round limit stops an
        // attempt that has run out of joins.
        int count = n, target = random.Next(Math.Min(side - 1, maxPairs), maxPairs + 1);
        for (int round = 0; round < n * 40 && count > target; round++)
        {
            int cell = random.Next(n);
            var mine = paths[owner[cell]];
            if (mine[0] != cell && mine[^1] != cell)
                continue;
            var ends = BoardPlay.Neighbours(cell, side).Where(m => owner[m] != owner[cell]
                && (paths[owner[m]][0] == m || paths[owner[m]][^1] == m)).ToList();
            if (ends.Count == 0)
                continue;
            int other = ends[random.Next(ends.Count)];
            var theirs = paths[owner[other]];
            // Mine is turned to finish at cell and theirs to begin at other, so the two neighbours
            // meet in the middle.
            var joined = new List<int>(mine[^1] == cell ? mine : Enumerable.Reverse(mine));
            joined.AddRange(theirs[0] == other ? theirs : Enumerable.Reverse(theirs));
            if (joined.Count > 3 * side || TouchesItself(joined, side))
                continue;
            int keep = owner[cell], gone = owner[other];
            paths[keep] = joined;
            // The absorbed path is emptied, not removed, because owner holds indexes into this
            // list.
            paths[gone] = [];
            count--;
            foreach (int k in joined)
                owner[k] = keep;
        }
        var lines = paths.Where(p => p.Count > 0).ToList();
        if (lines.Count > maxPairs || lines.Any(p => p.Count < 2))
            return null;

        var cells = new char[n];
        for (int i = 0; i < lines.Count; i++)
        {
            char letter = (char)('A' + i);
            foreach (int k in lines[i])
                cells[k] = char.ToLowerInvariant(letter);
            cells[lines[i][0]] = cells[lines[i][^1]] = letter;
        }
        return new string(cells);
    }

    private static bool TouchesItself(List<int> path, int side)
    {
        // Maps cell to position. On side 5 the path 0, 1, 6, 5 fails, as neighbours 0 and 5 stand
        // at positions 0 and 3.
        var at = new Dictionary<int, int>();
        for (int i = 0; i < path.Count; i++)
            at[path[i]] = i;
        for (int i = 0; i < path.Count; i++)
            foreach (int m in BoardPlay.Neighbours(path[i], side))
                if (at.TryGetValue(m, out int j) && Math.Abs(i - j) != 1)
                    return true;
        return false;
    }
}
