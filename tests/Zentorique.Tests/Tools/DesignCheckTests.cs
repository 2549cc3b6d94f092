/*
 * Checks the verdict on a designer's board, from the test for a finished board to the summary
 * line. A board is one string, row after row: a capital is an endpoint, a small letter a cell of
 * that letter's line, and # an empty cell. Judge takes such a string and returns the flag,
 * reasons, summary, score and other solution that the tests read. The tests share constant boards
 * only, so their order does not matter.
 */
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

public sealed class DesignCheckTests
{
    // 4x4 boards, row after row.
    private const string Rows = "AaaA" + "BbbB" + "CccC" + "DddD";
    private const string Snake = "AaaA" + "aaaa" + "aaaa" + "aaaa";
    /// <summary>
    /// D runs 10, 14, 15, 11, so its two ends lie side by side though the solution is the only one.
    /// </summary>
    private const string Hook = "AaAB" + "Cbbb" + "cbDD" + "CBdd";
    // 5x5: two solutions, this one and ABbBC aAffc DEfFc defCc DEFcc.
    private const string TwoWays = "ABbBC" + "aAccc" + "DEcFf" + "decCf" + "DEFff";
    private const string TwoCells = "AABbB" + "CcccC" + "DdddD" + "EeeeE" + "FfffF";

    [Theory]
    [InlineData(Rows, true, "Good level: one solution")]
    [InlineData(Snake, false, DesignCheck.TwoOrMore)]
    [InlineData(TwoWays, false, DesignCheck.TwoOrMore)]
    [InlineData(Hook, false, "line D touches itself")]
    [InlineData(TwoCells, false, "line A is shorter than 3 cells")]
    public void A_finished_board_gets_the_verdict_of_the_solver(string level, bool good, string said)
    {
        var verdict = DesignCheck.Judge(level);

        Assert.Equal(good, verdict.Good);
        Assert.Contains(said, verdict.Summary);
    }

    [Fact]
    public void A_board_of_two_or_more_solutions_comes_with_another_one_of_the_same_endpoints()
    {
        var verdict = DesignCheck.Judge(TwoWays);

        // The endpoints stay put while C and F trade cells: C now goes down the right edge from 4
        // to 24 and back to 18, and F takes 8, 7, 12 and 17.
        Assert.Equal("ABbBC" + "aAffc" + "DEfFc" + "defCc" + "DEFcc", verdict.OtherSolution);
    }

    [Fact]
    public void A_one_colour_board_has_many_solutions_but_none_that_reads_differently()
    {
        var verdict = DesignCheck.Judge(Snake);

        Assert.Contains(DesignCheck.TwoOrMore, verdict.Reasons);
        // Different paths through the cells all spell the same string here, so there is no
        // differing text to return.
        Assert.Null(verdict.OtherSolution);
    }

    [Fact]
    public void A_board_with_one_solution_has_no_other_to_show()
    {
        Assert.Null(DesignCheck.Judge(Hook).OtherSolution);
        // Hook is refused for its self-touch, and that must not be reported as a second solution.
        Assert.DoesNotContain(DesignCheck.TwoOrMore, DesignCheck.Judge(Hook).Summary);
    }

    [Fact]
    public void A_good_level_comes_with_the_raters_difficulty_and_hardest_technique()
    {
        var verdict = DesignCheck.Judge(Rows);
        var rating = Zentorique.PackSolver.Rating.DifficultyRater.Rate(Rows, 4);

        Assert.Equal(rating.Score, verdict.Score);
        Assert.Equal($"Good level: one solution, difficulty {rating.Score} (hardest: forced end)", verdict.Summary);
    }

    [Theory]
    [InlineData("################", "No endpoints yet")]
    [InlineData("A##A####B#######", "Pairs: A; letter B placed once")]
    [InlineData("A##A#A##BB######", "Pairs: B; letter A placed 3 times")]
    public void The_endpoints_line_names_a_letter_placed_once_or_three_times(string board, string said)
    {
        Assert.Equal(said, DesignCheck.Endpoints(board));
    }

    [Fact]
    public void A_board_with_an_odd_endpoint_is_never_finished_even_when_every_cell_is_drawn()
    {
        // A third A: every cell lettered and two lines joined, but no board for the check.
        char[] board = "AaaABbbBCccCDddA".ToCharArray();
        // A stands at 0, 3 and 15 and D only at 12, so a full board is still refused.
        Assert.False(DesignCheck.IsFinished(board, joinedLines: 3));
        Assert.True(DesignCheck.IsFinished(Rows.ToCharArray(), joinedLines: 4));
    }
}
