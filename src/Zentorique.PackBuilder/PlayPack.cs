using Zentorique.Levels;
using Zentorique.PackSolver;

namespace Zentorique.PackBuilder;

/// <summary>
/// A play pack: level N has the pair count of entry N-1 of its side's line-count table, and within each
/// run of equal pair count the levels stand in order of difficulty (the solver's work), easiest first.
/// </summary>
internal static class PlayPack
{
    public static BuiltLevel[] Build(int side, int count, ulong seed)
    {
        int[] table = LevelLines.For(side);
        var requests = table.Take(count).Select(pairs => new LevelRequest(side, pairs)).ToList();
        var levels = LevelBatch.Make(requests, SplitMix64.Derive(seed, side));
        foreach (var level in levels)
            if (SolvedLevelCheck.FindFault(level.Level) is { } fault)
                throw new InvalidOperationException($"made an unsound {side}x{side} level ({fault.Message}): {level.Level}");
        return SortRuns(levels);
    }

    /// <summary>Sorts each run of equal pair count by difficulty, then by text so ties fall the same way every time.</summary>
    public static BuiltLevel[] SortRuns(BuiltLevel[] levels)
    {
        var sorted = new List<BuiltLevel>(levels.Length);
        for (int start = 0; start < levels.Length;)
        {
            int end = start;
            while (end < levels.Length && levels[end].Pairs == levels[start].Pairs)
                end++;
            sorted.AddRange(levels[start..end]
                .OrderBy(l => l.Difficulty)
                .ThenBy(l => l.Level, StringComparer.Ordinal));
            start = end;
        }
        return [.. sorted];
    }
}
