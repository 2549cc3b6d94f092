namespace Zentorique.PackBuilder;

/// <summary>
/// Chooses a pack's levels from rated pools so that difficulty climbs with the level number across the
/// whole pack: each level has a target on a straight line from the easiest board to the hardest the
/// last run can offer, takes the unused board of its pair count nearest to it that its place allows,
/// and each run of equal pair count is then put in order, easiest first.
/// </summary>
internal static class CurvePick
{
    /// <param name="pairs">The pair count of each level, a line-count table (or its start).</param>
    /// <param name="pools">The rated candidates for each pair count.</param>
    public static RatedLevel[] Choose(int side, IReadOnlyList<int> pairs, IReadOnlyDictionary<int, List<RatedLevel>> pools)
    {
        int count = pairs.Count;
        var free = pools.ToDictionary(p => p.Key, p => p.Value.OrderBy(l => l.Score).ThenBy(l => l.Level.Level, StringComparer.Ordinal).ToList());
        double low = free[pairs[0]].Where(l => Allowed(side, 1, count, l)).Select(l => l.Score).DefaultIfEmpty(0).Min();
        double high = Summit(free[pairs[^1]], Math.Max(1, Runs.Of(pairs)[^1].Length));

        var chosen = new RatedLevel[count];
        for (int i = 0; i < count; i++)
        {
            double target = count == 1 ? low : low + (high - low) * i / (count - 1);
            var pool = free[pairs[i]];
            int best = -1;
            for (int j = 0; j < pool.Count; j++)
            {
                if (!Allowed(side, i + 1, count, pool[j])) continue;
                if (best < 0 || Math.Abs(pool[j].Score - target) < Math.Abs(pool[best].Score - target))
                    best = j;
            }
            if (best < 0)
                throw new InvalidOperationException($"no {side}x{side} board with {pairs[i]} pairs left that level {i + 1} allows");
            chosen[i] = pool[best];
            pool.RemoveAt(best);
        }

        foreach (var (start, length) in Runs.Of(pairs))
            Array.Sort(chosen, start, length, Comparer<RatedLevel>.Create((a, b) =>
                a.Score != b.Score ? a.Score.CompareTo(b.Score) : string.CompareOrdinal(a.Level.Level, b.Level.Level)));
        return chosen;
    }

    private static bool Allowed(int side, int number, int count, RatedLevel level) =>
        level.Rating.Hardest <= CurveRules.HardestAllowed(side, number, count);

    /// <summary>Where the curve ends: the score the last run can still give its middle level.</summary>
    private static double Summit(List<RatedLevel> lastPool, int lastRun) =>
        lastPool.Count == 0 ? 0 : lastPool[Math.Max(0, lastPool.Count - 1 - lastRun / 2)].Score;
}
