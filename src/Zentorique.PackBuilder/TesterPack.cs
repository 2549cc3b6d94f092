using Zentorique.Levels;
using Zentorique.PackSolver;

namespace Zentorique.PackBuilder;

/// <summary>
/// "LinkLevels", the level tester's pack in the block layout: sides 5 to 9 mixed, each side ten times
/// in a shuffled order, each level with a pair count taken from its side's table. Every grid row must
/// hold an empty cell, since a row of endpoints only would end the grid early.
/// </summary>
internal static class TesterPack
{
    public const string ResourceName = "LinkLevels";
    public const int Levels = 50;
    private const long PackLabel = 100;

    public static BuiltLevel[] Build(int count, ulong seed)
    {
        ulong packSeed = SplitMix64.Derive(seed, PackLabel);
        var rng = new SplitMix64(packSeed);
        var sides = Enumerable.Range(0, Levels).Select(i => LevelLines.MinSide + i % 5).ToArray();
        rng.Shuffle(sides);
        var requests = sides.Take(count)
            .Select(side => new LevelRequest(side, LevelLines.For(side)[rng.Below(LevelLines.LevelsPerPack)], EveryRowHasRoom))
            .ToList();
        return LevelBatch.Make(requests, packSeed);
    }

    public static bool EveryRowHasRoom(string level)
    {
        int side = (int)Math.Sqrt(level.Length);
        for (int r = 0; r < side; r++)
        {
            bool room = false;
            for (int c = 0; c < side; c++)
                room |= !char.IsAsciiLetterUpper(level[r * side + c]);
            if (!room)
                return false;
        }
        return true;
    }
}
