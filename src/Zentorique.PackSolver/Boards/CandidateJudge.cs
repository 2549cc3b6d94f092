namespace Zentorique.PackSolver.Boards;

/// <summary>
/// Judges the board a cover stands for: whether it has exactly one solution, and its rating when it may
/// be in the asked band. Not thread-safe; one instance per request.
/// </summary>
internal sealed class CandidateJudge
{
    private readonly int side;
    private readonly DifficultyBand band;
    private readonly PathSolver solver;
    private readonly NeighbourSwap swap;
    private readonly long nodeCap;
    private readonly int openCap;

    public CandidateJudge(int side, DifficultyBand band)
    {
        this.side = side;
        this.band = band;
        solver = new PathSolver(side, lookAhead: true);
        swap = new NeighbourSwap(side);
        nodeCap = NodeCap(side, band);
        openCap = OpenAfterFirstNode(side);
    }

    /// <summary>
    /// Unique is set only when the proof settled on exactly one solution; Board is set when the board was
    /// also worth rating.
    /// </summary>
    public readonly record struct Verdict(bool Unique, GeneratedBoard? Board);

    /// <param name="nearUnique">
    /// The cover is a few moves from a unique one, and so most likely unique itself: its proof is not
    /// stopped at the first node, where the boards left open are the likeliest to be expert.
    /// </param>
    public Verdict Judge(PathCover cover, int pairs, ulong seed, bool nearUnique = false)
    {
        if (cover.Count != pairs || cover.ShortestLength() < 3)
            return default;
        string level = LevelSymmetry.RenameColours(cover.ToLevel());
        // A relaxed proof stops at its first node, which costs less than the quick check.
        if (band != DifficultyBand.Relaxed && swap.HasSecondSolution(level))
            return default;
        var proof = solver.Run(level, 2, nodeCap, nearUnique ? int.MaxValue : openCap);
        if (!proof.IsUnique)
            return default;
        if (!MayBeIn(band, proof))
            return new Verdict(true, null);
        // Large boards are rated no further than the band: one that needs more is passed over without
        // the costly trials, and counts as no board met (every band is met often on these sides).
        var rating = side >= 14 ? BoardRating.RateUpTo(level, side, band) : BoardRating.Rate(level, side);
        if (rating is not { } known)
            return new Verdict(true, null);
        return new Verdict(true, new GeneratedBoard(level, side, pairs, known.Band, known.Score, known.Hardest, seed));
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
        (<= 13, DifficultyBand.Tricky) => side * side / 4,
        _ => 2L * side * side,
    };

    /// <summary>
    /// On sides 14 and 15 most unique boards are mostly settled by the proof's first node (about nine in
    /// ten hard ones, two in three expert ones), while the covers whose proof runs into its cap are left
    /// all but untouched there; stopping those at the first node makes them cost a few times less.
    /// Smaller sides keep the boards they always made.
    /// </summary>
    private static int OpenAfterFirstNode(int side) => side >= 14 ? side * side / 2 : int.MaxValue;
}
