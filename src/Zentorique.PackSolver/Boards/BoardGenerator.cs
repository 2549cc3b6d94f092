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
    /// From this side up a unique board met on the walk is climbed from: covers a few moves away from a
    /// unique one are mostly unique too, where a random cover of these sides almost never is.
    /// </summary>
    private const int ClimbFrom = 14;

    /// <summary>Moves from the climb's base to each board it tries: fewer often lead back to a board already tried.</summary>
    private const int ClimbMoves = 8;

    /// <summary>Boards a climb tries before the walk goes on from where it stands.</summary>
    private const int ClimbTries = 200;

    public static GeneratedBoard Make(int side, DifficultyBand band, ulong seed, CancellationToken cancel = default)
    {
        BoardSides.Check(side);
        if (!Enum.IsDefined(band))
            throw new ArgumentOutOfRangeException(nameof(band), band, "no such band");
        var rng = new SplitMix64(SplitMix64.Derive(seed, StreamLabel, side, (long)band));
        var judge = new CandidateJudge(side, band);
        var pick = new BandPick(band);
        int cells = side * side;
        // Sides 14 and 15 take a quarter move a cell between candidates: there the quick check and the
        // capped proofs cost far more than the walk, and near neighbours of a rejected cover are unique
        // about as often. Smaller sides keep a move a cell, which gave them steadier worst cases.
        int quarters = side >= 14 ? 1 : 4;
        int stepsPerRound = cells * quarters / 4;
        int roundsPerCover = MovesPerCover * 4 / quarters;
        PathCover? climbBase = null;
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
                var verdict = judge.Judge(cover, pairs, seed);
                if (!verdict.Unique)
                    continue;
                if (verdict.Board is { } board && pick.Take(board) is { } made)
                    return made;
                if (side < ClimbFrom)
                    continue;
                climbBase ??= new PathCover(side, rng);
                if (Climb(cover, climbBase, pairs, verdict.Board, judge, pick, seed, cancel) is { } climbed)
                    return climbed;
            }
        }
    }

    /// <summary>
    /// Tries boards a few moves from a unique one, moving the base to any board no further from the band,
    /// until one is in the band; null when the tries run out, with <paramref name="cover"/> left at the
    /// last board tried for the walk to go on from.
    /// </summary>
    private static GeneratedBoard? Climb(PathCover cover, PathCover climbBase, int pairs, GeneratedBoard? start,
        CandidateJudge judge, BandPick pick, ulong seed, CancellationToken cancel)
    {
        climbBase.CopyFrom(cover);
        // A unique board left unrated is plainly outside the band: any rated one is nearer.
        int baseDistance = start == null ? int.MaxValue : pick.Distance(start);
        // Moves often cancel out or fail, leading back to a board judged already: that costs a proof and
        // a rating for nothing. Only looked up, never listed, so no hash order reaches the board.
        var seen = new HashSet<string> { cover.ToLevel() };
        for (int tried = 0; tried < ClimbTries; tried++)
        {
            cancel.ThrowIfCancellationRequested();
            cover.CopyFrom(climbBase);
            for (int i = 0; i < ClimbMoves; i++)
                cover.Step(pairs);
            if (!seen.Add(cover.ToLevel()) || judge.Judge(cover, pairs, seed, nearUnique: true).Board is not { } board)
                continue;
            if (pick.Take(board, metOnWalk: false) is { } made)
                return made;
            int distance = pick.Distance(board);
            if (distance <= baseDistance)
            {
                climbBase.CopyFrom(cover);
                baseDistance = distance;
            }
        }
        return null;
    }
}
