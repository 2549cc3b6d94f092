using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

public class ScreeningCheckTests
{
    [Theory]
    [InlineData("ABCDEabcdeabcdeabcdeABCDE", ScreeningVerdict.Good)]
    [InlineData("AaaBcCabcAaBcccC", ScreeningVerdict.Good)]
    // An empty cell on C's column stops C's trace: a level with "#" is never good.
    [InlineData("ABCDEabcdeab#deabcdeABCDE", ScreeningVerdict.NoWayOn)]
    // An empty cell no trace needs still stays "#" in the visit map.
    [InlineData("AaaAbbbbBbbB####", ScreeningVerdict.CellsLeft)]
    // The "a" under the b's lies on no trace.
    [InlineData("AaaAbbbbBbbBabbb", ScreeningVerdict.CellsLeft)]
    // A touches itself: from A's start the trace goes right, where the line really goes down.
    [InlineData("AccBaCcbaAcBaacC", ScreeningVerdict.CellsLeft)]
    // A's line comes back beside its start: from cell 4 the first choice, right, is the start.
    [InlineData("aaaBaAabaBbbaAbb", ScreeningVerdict.BackToStart)]
    // A's path cells close a ring (1, 2, 6, 5) and its partner lies apart: 51 steps and no end.
    [InlineData("AaaBbaabbbbbBbbA", ScreeningVerdict.TooLong)]
    public void Traces_judge_levels(string level, ScreeningVerdict expected)
    {
        var check = new ScreeningCheck();

        Assert.Equal(expected == ScreeningVerdict.Good, check.CheckIsGoodLevel(level));
        Assert.Equal(expected, check.Verdict);
        Assert.Equal(expected, ScreeningCheck.Judge(level));
    }

    [Fact]
    public void A_failed_first_trace_is_run_again_from_the_second_endpoint_and_the_level_still_fails()
    {
        var check = new ScreeningCheck();

        Assert.False(check.CheckIsGoodLevel("aaaBaAabaBbbaAbb"));
        // B from cell 3 succeeds; A from cell 5 walks back into itself, A again from cell 13 gets through.
        Assert.Equal(3, check.UpperLetterCount);
        Assert.Equal(2, check.CompletedLineCount);
        Assert.Equal(4, check.Dimension);
    }

    [Theory]
    [InlineData(51, true)]
    [InlineData(52, false)]
    public void A_trace_takes_at_most_51_steps(int steps, bool good)
    {
        // An 8x8 board walked row by row, turning at each end: A's line of the given steps, B's after it.
        const int d = 8;
        var cells = new char[d * d];
        for (int i = 0; i < cells.Length; i++)
        {
            int row = i / d, column = i % d;
            int cell = row * d + (row % 2 == 0 ? column : d - 1 - column);
            bool endpoint = i == 0 || i == steps || i == steps + 1 || i == cells.Length - 1;
            char colour = i <= steps ? 'a' : 'b';
            cells[cell] = endpoint ? char.ToUpperInvariant(colour) : colour;
        }

        Assert.Equal(good, new ScreeningCheck().CheckIsGoodLevel(new string(cells)));
    }

    [Theory]
    // Cell 5 of a 4x4 board with its own colour on every side but one: right comes first, then left, below, above.
    [InlineData("#a##aaa##a######", 6)]
    [InlineData("#a##aa###a######", 4)]
    [InlineData("#a###a###a######", 9)]
    [InlineData("#a###a##########", 1)]
    // Upper and lower case are one colour; no way on returns the cell itself.
    [InlineData("#####aA#########", 6)]
    [InlineData("#####a##########", 5)]
    // Right and left stay in the row: cell 7's right is cell 8, on the next row.
    [InlineData("#######aa#######", 7, 7)]
    public void The_next_cell_is_the_first_of_right_left_below_above(string level, int expected, int from = 5)
    {
        var check = new ScreeningCheck();
        check.CheckIsGoodLevel(level);
        check.PrePosition = -1;

        Assert.Equal(expected, check.FindNextPoint(from));
    }
}
