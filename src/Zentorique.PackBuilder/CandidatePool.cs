using Zentorique.PackSolver;
using Zentorique.PackSolver.Rating;

namespace Zentorique.PackBuilder;

/// <summary>
/// Many unique levels of one side and pair count, each rated, for the curve to choose from. Each
/// candidate has its own seed, so the pool is the same on any machine however the cores share it out;
/// repeats of an earlier candidate (turned, mirrored or recoloured) and boards the rater cannot finish
/// are left out, in candidate order.
/// </summary>
internal static class CandidatePool
{
    /// <summary>Harder proofs are allowed than for the other packs: the hardest boards for a person are often the hardest to prove.</summary>
    public const long NodeCap = 40_000;

    public static List<RatedLevel> Make(int side, int pairs, int size, ulong seed)
    {
        var made = new RatedLevel[size];
        Parallel.For(0, size, i =>
        {
            var level = UniqueLevelMaker.Make(new LevelRequest(side, pairs), SplitMix64.Derive(seed, pairs, i), NodeCap);
            made[i] = new RatedLevel(level, DifficultyRater.Rate(level.Level, side));
        });
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return [.. made.Where(m => m.Rating.Solved && seen.Add(LevelSymmetry.PuzzleKey(m.Level.Level)))];
    }
}
