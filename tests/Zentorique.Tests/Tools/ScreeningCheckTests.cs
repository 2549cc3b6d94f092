using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

public class ScreeningCheckTests
{
    [Theory]
    [InlineData("ABCDEabcdeabcdeabcdeABCDE", ScreeningVerdict.Good)]
    [InlineData("AaaBcCabcAaBcccC", ScreeningVerdict.Good)]
    // An empty cell on C's column stops C's trace: a level with "#" is never good.
    [InlineData("ABCDEabcdeab#deabcdeABCDE", ScreeningVerdict.NoWayOn)]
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
        Assert.Equal(expected, ScreeningCheck.Judge(level));
    }
}
