/*
 * Checks undo, redo and practice play in a time trial. Lines are drawn as touches, and a list from
 * Segments taken before a change is compared with the one after it, so the same segments must come
 * back in the same order. The history covers touches and clearing, but only on the board they were
 * made on.
 */
using Zentorique.Platform;
using Zentorique.Tests.Core;
using Zentorique.Tests.Fixtures;
using Zentorique.TimeTrial;

namespace Zentorique.Tests.TimeTrial;

public sealed class TimeTrialUndoTests
{
    [Fact]
    public void Undo_and_redo_take_back_and_give_again_touches_and_a_clear_of_the_board()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        // Nothing has been drawn yet, so the button does not take the tap.
        Assert.False(run.World.TapWidget("UndoButton"));
        run.DrawLines(2);
        var two = run.Segments();

        run.Host.PressKey(Key.Undo);
        Assert.Equal("1/5", run.Shown("Linestext"));
        run.Host.PressKey(Key.Redo);
        Assert.Equal(two, run.Segments());

        // Clearing is one step in the history: a single undo brings back both lines.
        run.Host.Tap("ReloadButton");
        run.Host.Step();
        Assert.Empty(run.Segments());
        run.Host.Tap("UndoButton");
        Assert.Equal(two, run.Segments());
        Assert.Equal("2/5", run.Shown("Linestext"));
        Assert.Null(run.Board.SceneDifference());
    }

    [Fact]
    public void A_boards_history_ends_when_the_next_board_is_dealt()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawSolution();
        // Longer than the solved sign, so the second board is in place.
        run.Host.StepSeconds(1);
        Assert.Equal("L2", run.Shown("Titletext"));

        Assert.False(run.World.TapWidget("UndoButton"));
        // The key is tried as well as the button, since either could reach the old history.
        run.Host.PressKey(Key.Undo);
        Assert.Empty(run.Segments());
    }

    [Fact]
    public void Practice_after_the_time_out_keeps_the_lines_and_says_when_the_board_is_solved()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawLines(3);
        var three = run.Segments();
        run.RunClockOut();

        run.Host.Tap("TimeOutPracticeButton");
        run.Host.Step();
        Assert.Equal(three, run.Segments());
        Assert.Equal("3/5", run.Shown("Linestext"));
        Assert.False(run.IsShown("Msg_PracticeSolved"));

        // The first three lines are still on the board after the time-out, so only the last two
        // are left to draw.
        foreach (var path in BoardPlay.SolutionPaths(new string(run.Board.SolutionData)).Skip(3))
            run.Host.DragCells(path);
        run.Host.StepSeconds(1);

        Assert.True(run.IsShown("Msg_PracticeSolved"));
        Assert.Equal(TimeControl.PracticeSolvedText, run.Shown("PracticeSolvedText"));
        Assert.Equal("Solved \u2014 this board did not count", TimeControl.PracticeSolvedText);
        // The board is solved, but the run was over, so the count stays at 0.
        Assert.Equal(0, run.Settings.TimeTrailSolvedLevel);
        Assert.True(run.IsShown("PracticeSolvedBackButton"));

        // Again starts a new run on a fresh board.
        run.Host.Tap("PracticeSolvedRestartButton");
        run.Host.Step();
        Assert.False(run.IsShown("Msg_PracticeSolved"));
        Assert.False(run.IsShown("RunOverText"));
        Assert.Empty(run.Segments());
    }
}
