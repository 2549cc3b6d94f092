using Zentorique.Levels;
using Zentorique.PackSolver;

namespace Zentorique.PackBuilder;

/// <summary>
/// A play pack: level N has the pair count of entry N-1 of its side's line-count table, and the levels
/// are chosen from rated pools so that the whole pack climbs in difficulty on the rater.
/// </summary>
internal static class PlayPack
{
    public static BuiltLevel[] Build(int side, int count, ulong seed) => [.. BuildRated(side, count, seed).Select(l => l.Level)];

    public static RatedLevel[] BuildRated(int side, int count, ulong seed)
    {
        int[] pairs = LevelLines.For(side)[..count];
        ulong packSeed = SplitMix64.Derive(seed, side);
        var pools = new Dictionary<int, List<RatedLevel>>();
        foreach (var (start, length) in Runs.Of(pairs))
            pools[pairs[start]] = CandidatePool.Make(side, pairs[start], PoolSize(length), packSeed);
        var levels = CurvePick.Choose(side, pairs, pools);
        foreach (var level in levels)
            if (SolvedLevelCheck.FindFault(level.Level.Level) is { } fault)
                throw new InvalidOperationException($"made an unsound {side}x{side} level ({fault.Message}): {level.Level.Level}");
        return levels;
    }

    /// <summary>
    /// Candidates made for a run of this many levels: boards of the middle techniques are rare among
    /// random unique ones, so a run needs many times its length to climb smoothly.
    /// </summary>
    public static int PoolSize(int runLength) => Math.Clamp(60 * runLength, 400, 1500);
}
