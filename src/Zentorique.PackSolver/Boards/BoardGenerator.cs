namespace Zentorique.PackSolver.Boards;

/// <summary>
/// Makes boards of any side 5 to 15 with exactly one solution, in a chosen band. The board follows from
/// (side, band, seed) alone: one thread, one random stream of our own, no hash order, so every machine
/// makes the same one. Safe to call from several threads at once: nothing is shared between calls.
/// The board's <see cref="GeneratedBoard.Band"/> is the asked one unless the side hardly ever gives it.
/// </summary>
public static class BoardGenerator
{
    /// <summary>Keeps these boards' random streams apart from the packs'.</summary>
    private const long StreamLabel = 0x626F617264;

    /// <summary>A cover is walked this many moves a cell in all before a fresh one is drawn with a new pair count.</summary>
    private const int MovesPerCover = 256;

    /// <summary>
    /// Unique boards judged before giving up on the asked band, which some sides barely reach (a 5x5
    /// board is seldom expert): then the nearest band met so far is taken. Counted, never timed, so the
    /// board stays the same on every machine.
    /// </summary>
    private const int Patience = 300;

    public static GeneratedBoard Make(int side, DifficultyBand band, ulong seed, CancellationToken cancel = default)
    {
        BoardSides.Check(side);
        if (!Enum.IsDefined(band))
            throw new ArgumentOutOfRangeException(nameof(band), band, "no such band");
        var rng = new SplitMix64(SplitMix64.Derive(seed, StreamLabel, side, (long)band));
        var solver = new PathSolver(side, lookAhead: true);
        var swap = new NeighbourSwap(side);
        int cells = side * side;
        // Sides 14 and 15 take a quarter move a cell between candidates: there the quick check and the
        // capped proofs cost far more than the walk, and near neighbours of a rejected cover are unique
        // about as often. Smaller sides keep a move a cell, which gave them steadier worst cases.
        int quarters = side >= 14 ? 1 : 4;
        int stepsPerRound = cells * quarters / 4;
        int roundsPerCover = MovesPerCover * 4 / quarters;
        long nodeCap = NodeCap(side, band);
        int openCap = OpenAfterFirstNode(side);
        GeneratedBoard? nearest = null;
        int judged = 0;
        while (true)
        {
            int pairs = BoardSides.FewestPairs(side) + rng.Below(BoardSides.MostPairs(side) - BoardSides.FewestPairs(side) + 1);
            var cover = new PathCover(side, rng);
            for (int i = 0; i < 40 * cells; i++)
                cover.Step(pairs);
            for (int round = 0; round < roundsPerCover; round++)
            {
                cancel.ThrowIfCancellationRequested();
                for (int i = 0; i < stepsPerRound; i++)
                    cover.Step(pairs);
                if (cover.Count != pairs || cover.ShortestLength() < 3)
                    continue;
                string level = LevelSymmetry.RenameColours(cover.ToLevel());
                // A relaxed proof stops at its first node, which costs less than the quick check.
                if (band != DifficultyBand.Relaxed && swap.HasSecondSolution(level))
                    continue;
                var proof = solver.Run(level, 2, nodeCap, openCap);
                if (!proof.IsUnique || !MayBeIn(band, proof))
                    continue;
                var rating = BoardRating.Rate(level, side);
                var board = new GeneratedBoard(level, side, pairs, rating.Band, rating.Score, rating.Hardest, seed);
                if (rating.Band == band)
                    return board;
                if (nearest == null || Math.Abs(rating.Band - band) <= Math.Abs(nearest.Band - band))
                    nearest = board;
                if (++judged >= Patience)
                    return nearest;
            }
        }
    }

    /// <summary>
    /// Rating costs more than proving, so boards that plainly fall outside the band are not rated. A proof
    /// of one node is settled by forced ends, two-neighbour cells and regions alone, which never makes a
    /// board hard; and relaxed boards have always been such proofs in our samples, so for them the proof
    /// stops at its first node.
    /// </summary>
    private static bool MayBeIn(DifficultyBand band, SolveResult proof) => band switch
    {
        DifficultyBand.Relaxed => proof.Nodes == 1,
        DifficultyBand.Tricky => true,
        _ => proof.Nodes > 1,
    };

    /// <summary>
    /// Proofs that take longer are passed over: another board comes sooner. On large boards most cover
    /// walks have a second filling the search is slow to reach, while the unique ones prove in a few
    /// hundred nodes, so the cap is tight there. Relaxed boards prove in one node; large tricky ones, which
    /// need no trial, mostly in a few dozen, and that band is the rarest there, so its proofs stop sooner.
    /// </summary>
    private static long NodeCap(int side, DifficultyBand band) => (side, band) switch
    {
        (_, DifficultyBand.Relaxed) => 1,
        (<= 9, _) => 40L * side * side,
        (<= 12, _) => 4L * side * side,
        (_, DifficultyBand.Tricky) => side * side / 4,
        _ => 2L * side * side,
    };

    /// <summary>
    /// On sides 14 and 15 nearly every unique board is mostly settled by the proof's first node, while
    /// the covers whose proof runs into its cap are left all but untouched there; stopping those at the
    /// first node makes them cost a few times less. Smaller sides keep the boards they always made.
    /// </summary>
    private static int OpenAfterFirstNode(int side) => side >= 14 ? side * side / 2 : int.MaxValue;
}
