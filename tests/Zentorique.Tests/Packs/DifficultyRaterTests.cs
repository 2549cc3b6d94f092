/*
 * Checks the difficulty rater from two sides. Fixed boards, each needing a known hardest
 * technique, pin the score, the solution and the effect of a technique cap, and malformed or
 * unsolvable boards pin how failure is reported. The last theory goes beneath the rater:
 * PartialState draws parts of a shipped solution onto a rating board, the deductions run from
 * there, and whatever they conclude is compared with that solution. The helpers at the end
 * translate between cells, path positions and neighbour slots for that comparison.
 */
using Zentorique.Core;
using Zentorique.PackBuilder;
using Zentorique.PackSolver.Rating;

namespace Zentorique.Tests.Packs;

public class DifficultyRaterTests
{
    [Theory]
    [InlineData("AB#BC#DC####D#E#E##F#AF##", Technique.ForcedEnd)]
    [InlineData("A##B##C#A##D#D##C#E#E##B#", Technique.TwoNeighbours)]
    [InlineData("AB#BC#D#####E###ED#####AC", Technique.RuledOutMove)]
    [InlineData("AB##C###D###CA##B######D#", Technique.NoSquare)]
    [InlineData("AB##A######C#B##D###C###D", Technique.Regions)]
    [InlineData("ABC#C########D##DB######A", Technique.Trial)]
    [InlineData("AB###C#############D#A########B###DC", Technique.NestedTrial)]
    public void Each_board_needs_its_named_technique_and_is_solved(string board, Technique hardest)
    {
        // The board carries no side, so it comes from the cell count: 25 cells give 5, and the one
        // board of 36 cells gives 6.
        int side = (int)Math.Sqrt(board.Length);
        var rating = DifficultyRater.Rate(board, side);

        Assert.True(rating.Solved);
        Assert.Equal(hardest, rating.Hardest);
        Assert.True(rating.Uses[(int)hardest] > 0);
        Assert.Null(SolvedLevelCheck(rating.Solution!));
        // Turning the lower-case path cells back into '#' must give the puzzle again, which proves
        // that the solution kept the given endpoints.
        Assert.Equal(board, new string([.. rating.Solution!.Select(ch => char.IsAsciiLetterLower(ch) ? '#' : ch)]));
        // A score stays within the band of its hardest technique, from the band's start to one
        // below start plus width. NestedTrial is allowed twice the width.
        Assert.InRange(rating.Score, RatingScore.BandStart[(int)hardest], RatingScore.BandStart[(int)hardest]
            + (hardest == Technique.NestedTrial ? 2 : 1) * RatingScore.BandWidth - 1);
    }

    [Theory]
    [InlineData("A##B##C#A##D#D##C#E#E##B#")]
    [InlineData("AB#BC#D#####E###ED#####AC")]
    [InlineData("AB##A######C#B##D###C###D")]
    [InlineData("ABC#C########D##DB######A")]
    [InlineData("AB###C#############D#A########B###DC")]
    public void Rating_up_to_a_technique_matches_the_full_rating_or_leaves_the_board_open(string board)
    {
        int side = (int)Math.Sqrt(board.Length);
        var full = DifficultyRater.Rate(board, side);

        foreach (var top in Enum.GetValues<Technique>())
        {
            var capped = DifficultyRater.RateUpTo(board, side, top);
            // This comparison relies on Technique being declared from easiest to hardest. A cap
            // below the needed technique must leave the board open, and a cap at or above it must
            // change nothing, not even the work counted.
            if (top < full.Hardest)
            {
                Assert.False(capped.Solved);
                continue;
            }
            Assert.True(capped.Solved);
            Assert.Equal((full.Score, full.Hardest, full.Solution, full.Work), (capped.Score, capped.Hardest, capped.Solution, capped.Work));
            // Uses is compared apart from the tuple because tuple equality would compare the two
            // arrays by reference, not by content.
            Assert.Equal(full.Uses, capped.Uses);
        }
    }

    [Fact]
    public void Harder_techniques_score_higher_whatever_the_work()
    {
        var boards = new[] { "AB#BC#DC####D#E#E##F#AF##", "A##B##C#A##D#D##C#E#E##B#", "AB#BC#D#####E###ED#####AC",
            "AB##C###D###CA##B######D#", "AB##A######C#B##D###C###D", "ABC#C########D##DB######A" };
        var scores = boards.Select(b => DifficultyRater.Rate(b, 5).Score).ToList();

        // The boards are listed from easiest to hardest technique, so their scores must already be
        // in order. The next check rules out ties, which sorting would let through.
        Assert.Equal(scores.Order(), scores);
        Assert.Equal(scores.Count, scores.Distinct().Count());
    }

    [Fact]
    public void A_15x15_board_of_16_colours_is_rated_and_solved()
    {
        // Fourteen rows each one line end to end, and the last row split between two lines.
        var rows = Enumerable.Range(0, 14).Select(r => $"{(char)('A' + r)}{new string((char)('a' + r), 13)}{(char)('A' + r)}");
        string solved = string.Concat(rows) + "Oooooo" + "O" + "P" + "ppppppP";
        string board = new([.. solved.Select(ch => char.IsAsciiLetterLower(ch) ? '#' : ch)]);

        var rating = DifficultyRater.Rate(board, 15);

        Assert.True(rating.Solved);
        Assert.Equal(solved, rating.Solution);
    }

    [Fact]
    public void A_board_with_no_solution_is_not_solved()
    {
        // A and B must cross to meet.
        var rating = DifficultyRater.Rate("A#B" + "###" + "B#A", 3);

        Assert.False(rating.Solved);
        Assert.Null(rating.Solution);
        // An unsolvable board is reported through the result and not by an exception, so callers
        // have to look at Solved before they use Solution.
        Assert.Equal(RatingScore.Unsolved, rating.Score);
    }

    /// <summary>
    /// In order: too few cells, too many cells, a letter three times, a letter once, an unknown
    /// character, and a side above 15. ThrowsAny also accepts types derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("AA##", 3)]
    [InlineData("A#A#B##B#x", 3)]
    [InlineData("A#A#B#B#B", 3)]
    [InlineData("A#A#B####", 3)]
    [InlineData("A#A#?##B#", 3)]
    [InlineData("A###", 16)]
    public void A_board_that_is_no_board_is_refused(string board, int side)
    {
        Assert.ThrowsAny<ArgumentException>(() => DifficultyRater.Rate(board, side));
    }

    [Fact]
    public void Ratings_on_many_threads_at_once_agree_with_one_thread()
    {
        var levels = ShippedPacks.SingleLineLevels(LevelPack.ResourceName(7), 40);
        var alone = levels.Select(l => DifficultyRater.Rate(l, 7).Score).ToArray();
        var together = new int[levels.Length];

        // The index wraps round, so every level is rated four times, possibly on different
        // threads, and its results share one slot.
        Parallel.For(0, levels.Length * 4, i => together[i % levels.Length] = DifficultyRater.Rate(levels[i % levels.Length], 7).Score);

        Assert.Equal(alone, together);
    }

    /// <summary>
    /// From true partial states of shipped solutions (each line drawn some way in from both ends, some
    /// lines whole), the deductions never colour a cell wrongly, rule out a true step, give a cell the wrong owner or call the board dead.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Deductions_from_true_partial_states_are_true(int side)
    {
        var levels = ShippedPacks.SingleLineLevels(LevelPack.ResourceName(side));
        // Seeding with the side makes a failing state come back on the next run.
        var random = new Random(side);
        foreach (string solved in levels.Where((_, i) => i % 2 == side % 2))
        {
            for (int trial = 0; trial < 4; trial++)
            {
                var (board, paths) = PartialState(solved, side, random);
                var outcome = new Deduction(board).Run(board, Technique.NestedTrial, int.MaxValue, 0, null);

                // The state was drawn from a real solution, so at least one completion exists and
                // Dead would be a false conclusion.
                Assert.NotEqual(RunEnding.Dead, outcome.Ending);
                for (int k = 0; k < solved.Length; k++)
                {
                    // Cell and Owner hold 0 for nothing known, else the colour index plus one, so
                    // 3 means 'C'. This mapping needs the pack's letters to run from A without
                    // gaps.
                    if (board.Cell[k] != 0)
                        Assert.Equal(char.ToUpperInvariant(solved[k]), (char)('A' + board.Cell[k] - 1));
                    if (board.Owner[k] != 0)
                        Assert.Equal(char.ToUpperInvariant(solved[k]), (char)('A' + board.Owner[k] - 1));
                }
                // Ends are numbered two per colour: end 5 is colour 2, second end. End holds the
                // cell that end has reached, and a joined line has no next step to test.
                for (int end = 0; end < board.Colours * 2; end++)
                    if (!board.IsJoined(end >> 1))
                        Assert.False(board.IsBanned(board.End[end], SlotToward(board, board.End[end], NextOnPath(paths[end >> 1], board.End[end], end & 1))),
                            $"a true step of {(char)('A' + (end >> 1))} was ruled out in {solved}");
            }
        }
    }

    private static (RatingBoard Board, List<int>[] Paths) PartialState(string solved, int side, Random random)
    {
        string shown = new([.. solved.Select(ch => char.IsAsciiLetterLower(ch) ? '#' : ch)]);
        var (board, letters, _) = DifficultyRater.Load(shown, side);
        var lines = LinePaths.Of(solved);
        // Load's letter order is the colour order, so paths can be indexed by colour, as the
        // caller does with end >> 1.
        var paths = letters.Select(letter => lines[letter]).ToArray();
        for (int c = 0; c < paths.Length; c++)
        {
            // For a path of n cells the two draws add up to at most n - 2, the number of cells
            // between the endpoints, so the drawn parts cannot overlap. With n = 6 and 1 from the
            // start, at most 3 come from the end.
            var path = paths[c];
            // The rater's first end of a colour is its first endpoint in reading order, as is the path's start.
            // Most lines are drawn only a little way in, so the board is left open to the harder techniques.
            int fromStart = Short(random, path.Count - 1), fromEnd = Short(random, path.Count - 1 - fromStart);
            for (int i = 1; i <= fromStart; i++)
                board.Extend(c * 2, path[i]);
            for (int i = 1; i <= fromEnd; i++)
                board.Extend(c * 2 + 1, path[path.Count - 1 - i]);
            // Only a fully drawn line can be joined. Half of these stay unjoined, so the
            // deductions also meet lines whose ends touch but are still open.
            if (fromStart + fromEnd == path.Count - 2 && random.Next(2) == 0)
                board.Join(c);
        }
        return (board, paths);
    }

    /// <summary>
    /// One draw in four covers the whole range, and the others only its first quarter: below 12
    /// gives 0 to 2. Max keeps that quarter from shrinking to nothing.
    /// </summary>
    private static int Short(Random random, int below) => random.Next(4) == 0 ? random.Next(below) : random.Next(Math.Max(1, below / 4));

    /// <summary>
    /// End 0 grows from the path's start, so its next cell is the following one, and end 1 grows
    /// backwards from the last cell.
    /// </summary>
    private static int NextOnPath(List<int> path, int at, int end)
    {
        int i = path.IndexOf(at);
        return end == 0 ? path[i + 1] : path[i - 1];
    }

    /// <summary>
    /// Nb stores four neighbours per cell, and IsBanned takes the slot, not the target cell. A miss
    /// means the path itself is broken, so it throws.
    /// </summary>
    private static int SlotToward(RatingBoard board, int from, int to)
    {
        for (int i = 0; i < 4; i++)
            if (board.Nb[from * 4 + i] == to)
                return i;
        throw new InvalidOperationException($"{to} is no neighbour of {from}");
    }

    /// <summary>
    /// The method hides the class of the same name, hence the full name here. Null means no fault,
    /// and the message makes a failing test readable.
    /// </summary>
    private static string? SolvedLevelCheck(string level) => Zentorique.PackSolver.SolvedLevelCheck.FindFault(level)?.Message;
}
