using Zentorique.PackSolver;

namespace Zentorique.PackBuilder;

/// <summary>
/// Walks a random path cover of the board until it has the asked number of lines, all of three cells or
/// more, and the solver proves its endpoints admit no other filling.
/// </summary>
internal static class UniqueLevelMaker
{
    /// <summary>
    /// Levels whose proof takes more nodes than this are passed over, which keeps proving a whole pack
    /// quick; the hardest levels left still take the solver thousands of nodes.
    /// </summary>
    public const long NodeCap = 6000;

    private const int MaxRounds = 1_000_000;

    public static BuiltLevel Make(LevelRequest request, ulong seed, long nodeCap = NodeCap)
    {
        var rng = new SplitMix64(seed);
        var cover = new PathCover(request.Side, rng);
        var solver = new PathSolver(request.Side);
        int cells = request.Side * request.Side;
        for (int i = 0; i < 40 * cells; i++)
            cover.Step(request.Pairs);

        for (int round = 0; round < MaxRounds; round++)
        {
            for (int i = 0; i < 4 * cells; i++)
                cover.Step(request.Pairs);
            if (cover.Count != request.Pairs || cover.ShortestLength() < 3)
                continue;
            string level = LevelSymmetry.RenameColours(cover.ToLevel());
            if (request.Accept != null && !request.Accept(level))
                continue;
            var result = solver.Run(level, 2, nodeCap);
            if (result.IsUnique)
                return new BuiltLevel(level, request.Pairs, result.Rounds);
        }
        throw new InvalidOperationException(
            $"no unique {request.Side}x{request.Side} level with {request.Pairs} pairs in {MaxRounds} rounds");
    }
}
