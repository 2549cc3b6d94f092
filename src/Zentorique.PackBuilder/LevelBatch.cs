using Zentorique.PackSolver;

namespace Zentorique.PackBuilder;

/// <summary>
/// Makes the levels of one pack on every core. Each slot has its own seed, derived from the pack's seed,
/// its place and its round, and slots are judged in order, so the result is the same on any machine: a
/// slot whose puzzle repeats an earlier one (turned, mirrored or recoloured) is made again next round.
/// </summary>
internal static class LevelBatch
{
    public static BuiltLevel[] Make(IReadOnlyList<LevelRequest> requests, ulong seed)
    {
        var levels = new BuiltLevel[requests.Count];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = Enumerable.Range(0, requests.Count).ToList();
        for (int round = 0; pending.Count > 0; round++)
        {
            var made = new BuiltLevel[pending.Count];
            int thisRound = round;
            Parallel.For(0, pending.Count, j =>
                made[j] = UniqueLevelMaker.Make(requests[pending[j]], SplitMix64.Derive(seed, pending[j], thisRound)));

            var again = new List<int>();
            for (int j = 0; j < pending.Count; j++)
            {
                if (seen.Add(LevelSymmetry.PuzzleKey(made[j].Level)))
                    levels[pending[j]] = made[j];
                else
                    again.Add(pending[j]);
            }
            pending = again;
        }
        return levels;
    }
}
