namespace Zentorique.PackSolver.Rating;

/// <summary>
/// Runs the techniques on a board, simplest first, and after every success starts again from the
/// simplest. A trial assumes one move and runs the simpler techniques on a copy; a move they refute
/// within a few rounds is ruled out on the board itself.
/// </summary>
internal sealed class Deduction
{
    /// <summary>Rounds a trial may take to refute its move; deeper refutations are not what a player sees.</summary>
    public const int TrialRounds = 20;
    /// <summary>Rounds of a nested trial, each of which may hold trials of its own of at most <see cref="InnerTrialRounds"/>.</summary>
    public const int NestedRounds = 10;
    public const int InnerTrialRounds = 8;

    private readonly RatingScratch scratch;
    private readonly RatingBoard[] work;

    /// <summary>
    /// Technique passes one rating may run, trials' included, over the square of the board's cells (a
    /// pass costs about that much): a board still open past it is one no player would solve without
    /// guessing at length, and so unsolved. It lets 9x9 boards far past the hardest shipped one through.
    /// </summary>
    public const long PassBudget = 500_000_000;

    private readonly long maxPasses;

    /// <summary>Technique passes run so far, trials' included.</summary>
    public long Passes { get; private set; }

    public Deduction(RatingBoard board)
    {
        scratch = new RatingScratch(board.Cells);
        maxPasses = PassBudget / ((long)board.Cells * board.Cells);
        work = [board.Clone(), board.Clone(), board.Clone()];
    }

    /// <summary>
    /// Applies techniques up to <paramref name="top"/> until the board is solved, proved dead, nothing
    /// applies, or <paramref name="maxSteps"/> successes have been made (one more pass may still find a
    /// contradiction, so a refutation is at most maxSteps + 1 rounds deep).
    /// </summary>
    public RunOutcome Run(RatingBoard board, Technique top, int maxSteps, int depth, RatingTally? tally)
    {
        int steps = 0;
        while (true)
        {
            if (board.Solved)
                return new RunOutcome(RunEnding.Solved, steps);
            bool progressed = false;
            for (var technique = Technique.ForcedEnd; technique <= top; technique++)
            {
                if (++Passes > maxPasses)
                    return new RunOutcome(RunEnding.Stuck, steps);
                var result = Apply(technique, board, depth, out int trialDepth);
                if (result.Contradiction)
                    return new RunOutcome(RunEnding.Dead, steps + 1);
                if (!result.Progress)
                    continue;
                steps++;
                tally?.Add(technique, trialDepth);
                progressed = true;
                break;
            }
            // The pass after the last allowed step may still find a contradiction, never more.
            if (!progressed || steps > maxSteps)
                return new RunOutcome(RunEnding.Stuck, steps);
        }
    }

    private StepResult Apply(Technique technique, RatingBoard board, int depth, out int trialDepth)
    {
        trialDepth = 0;
        return technique switch
        {
            Technique.ForcedEnd => ForcedEnds.Apply(board),
            Technique.TwoNeighbours => TwoNeighbours.Apply(board),
            Technique.RuledOutMove => RuledOutMoves.Apply(board, scratch),
            Technique.NoSquare => NoSquares.Apply(board),
            Technique.Regions => Regions.Apply(board, scratch),
            Technique.Trial => Trial(board, depth, Technique.Regions,
                depth == 0 ? TrialRounds : InnerTrialRounds, out trialDepth),
            _ => Trial(board, depth, Technique.Trial, NestedRounds, out trialDepth),
        };
    }

    /// <summary>
    /// Tries every way on of every line end that has a choice, and rules out the one refuted in the
    /// fewest rounds (the first such in board order), which is the one a player would find.
    /// </summary>
    private StepResult Trial(RatingBoard board, int depth, Technique inner, int rounds, out int found)
    {
        found = 0;
        if (depth >= work.Length)
            return StepResult.Nothing;
        Span<int> ways = stackalloc int[4];
        int bestEnd = -1, bestSlot = -1, bestDepth = rounds + 1;
        var probe = work[depth];
        for (int end = 0; end < board.Colours * 2 && bestDepth > 1; end++)
        {
            if (board.IsJoined(end >> 1)) continue;
            int count = board.WaysOn(end, ways);
            if (count < 2) continue;
            for (int w = 0; w < count && bestDepth > 1; w++)
            {
                probe.CopyFrom(board);
                probe.Take(end, ways[w]);
                var outcome = Run(probe, inner, bestDepth - 2, depth + 1, null);
                if (outcome.Ending != RunEnding.Dead || outcome.Steps >= bestDepth)
                    continue;
                bestEnd = end;
                bestSlot = ways[w];
                bestDepth = outcome.Steps;
            }
        }
        if (bestEnd < 0)
            return StepResult.Nothing;
        board.Ban(bestEnd, bestSlot);
        found = bestDepth;
        return new StepResult(1, false);
    }
}

internal enum RunEnding { Solved, Dead, Stuck }

internal readonly record struct RunOutcome(RunEnding Ending, int Steps);
