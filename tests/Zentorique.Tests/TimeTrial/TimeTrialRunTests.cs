/*
 * Follows a time trial run through solving, clearing, time-out, records, restart and leaving. A
 * test starts with TimeTrialPlay.Run, acts through touches, taps or calls on the board, and steps
 * the host so that timers and scene loads take effect. The count, the level number and the clock
 * live in Settings and outlast a board, while a deal replaces TimeControl.control, so run.Board
 * has to be read again after it. A solved board first shows a sign, and tests must step past it
 * before they play the next one.
 */
using Zentorique.Core;
using Zentorique.Headless;
using Zentorique.Tests.Fixtures;

namespace Zentorique.Tests.TimeTrial;

public sealed class TimeTrialRunTests
{
    /// <summary>
    /// Seconds from the solve to the next deal. Tests step 0.05 more, so that frame rounding cannot
    /// leave them just short of it.
    /// </summary>
    private const float SignSeconds = 0.4f;

    [Fact]
    public void ARunWithNothingSolvedAgainstARecordOfNone_ShowsBestZeroAndSavesNothing()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        int savedHints = run.Saved().hints;
        // Changed in memory only: a save at the time-out would write it.
        run.Settings.hints = savedHints + 7;

        run.RunClockOut();

        Assert.True(run.IsShown("Msg_TimeOut"));
        Assert.Equal("0", run.Shown("Msg_LevelSolvedText"));
        Assert.Equal("(Best: 0 )", run.Shown("Msg_LevelRecordText"));
        // Exactly zero, although RunClockOut steps beyond the time left: the clock stops there and
        // does not go negative.
        Assert.Equal(0f, run.Settings.TimeTrailTime);
        Assert.True(run.Board.isStop);
        Assert.True(run.IsShown("RunOverText"));
        var saved = run.Saved();
        Assert.Equal(savedHints, saved.hints);
        Assert.All(saved.timeTrailBest5x5, best => Assert.Equal(0, best));
    }

    /// <summary>
    /// The last column is the record after the run: the larger of the old record and the count, so
    /// it changes only when the count is higher.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "(Best: 1 )", 1)] // equal is no record
    [InlineData(3, 1, "(Best: 3 )", 3)]
    [InlineData(0, 1, "(New Record)", 1)]
    [InlineData(1, 2, "(New Record)", 2)]
    public void TheCountMeetsTheRecordOfItsSizeAndLength(int record, int solved, string line, int recordAfter)
    {
        // The array has one entry for each length, so a run of two minutes uses index 1. The
        // record is set in memory only, which is why the save file still holds 0 when no new
        // record is made.
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5, minutes: 2, before: s => s.timeTrailBest5x5[1] = record);

        // The sign has to pass before the next round: touches during it are ignored, and
        // DrawSolution needs the newly dealt board.
        for (int i = 0; i < solved; i++)
        {
            run.DrawSolution();
            run.Host.StepSeconds(SignSeconds + 0.05f);
        }
        run.RunClockOut();

        Assert.Equal(solved.ToString(), run.Shown("Msg_LevelSolvedText"));
        Assert.Equal(line, run.Shown("Msg_LevelRecordText"));
        Assert.Equal(recordAfter, run.Settings.timeTrailBest5x5[1]);
        // The records of the other four lengths stay as they were.
        Assert.Equal(new[] { 0, recordAfter, 0, 0, 0 }, run.Settings.timeTrailBest5x5);
        // Only a new record is saved.
        Assert.Equal(record == recordAfter ? 0 : recordAfter, run.Saved().timeTrailBest5x5[1]);
    }

    [Fact]
    public void ASolvedBoardShowsTheSignThenDealsTheNextLevel_TheClockAndTheCountCarryOn()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        // Kept to show later that the deal made a new board object.
        var first = run.Board;

        run.DrawSolution();
        Assert.True(run.IsShown("Msg_CompletedSign"));
        Assert.Equal("0", run.Shown("LevelSolvedText")); // the old count while the sign shows
        // The setting counts the solve at once; the shown text catches up with the next deal.
        Assert.Equal(1, run.Settings.TimeTrailSolvedLevel);
        float left = run.Settings.TimeTrailTime;

        // A touch while the sign shows changes nothing.
        run.Host.DragCells(0, 5);
        // Still 1, so the solved board is not counted twice.
        Assert.Equal(1, run.Settings.TimeTrailSolvedLevel);

        run.Host.StepSeconds(SignSeconds + 0.05f);
        Assert.NotSame(first, run.Board);
        Assert.Equal("L2", run.Shown("Titletext"));
        Assert.Equal("1", run.Shown("LevelSolvedText"));
        Assert.Equal("0/5", run.Shown("Linestext"));
        // The clock does not pause for the sign: more than its 0.4 seconds are gone.
        Assert.True(run.Settings.TimeTrailTime < left - SignSeconds);

        run.DrawSolution();
        run.Host.StepSeconds(SignSeconds + 0.05f);
        Assert.Equal("L3", run.Shown("Titletext"));
        Assert.Equal("2", run.Shown("LevelSolvedText"));
    }

    [Fact]
    public void ClearingABoardWithLines_TakesThemAllOffAndLetsTouchesIn()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawLines(3);
        Assert.Equal("3/5", run.Shown("Linestext"));
        run.Board.CountHints(); // a pop-up stops touches

        // The cell data and the stop flag are reset within the call, so they are checked at once;
        // the segments and texts are checked after a step.
        run.Board.reload();
        Assert.Equal(new string(LevelPack.ToGameData(run.Board.SolutionData)), new string(run.Board.GameData));
        Assert.False(run.Board.isStop);
        run.Host.Step();

        Assert.Empty(Segments(run));
        Assert.Equal("0/5", run.Shown("Linestext"));
        Assert.Equal("0", run.Shown("LevelSolvedText"));
        // Squares that the three lines had crossed are back to the plain sprite too.
        for (int k = 0; k < 25; k++)
            Assert.Same(run.Board.OriginalSquare, run.World.Find("S" + k)!.spriteRenderer!.sprite);
    }

    /// <summary>
    /// Clearing belongs to the board, not to the run: the solve counted before it must survive.
    /// </summary>
    [Fact]
    public void TheClearButtonOnABoardWithoutLinesLeavesTheCounts()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawSolution();
        run.Host.StepSeconds(SignSeconds + 0.05f);

        run.Host.Tap("ReloadButton");
        run.Host.Step();

        Assert.Equal("0/5", run.Shown("Linestext"));
        Assert.Equal("1", run.Shown("LevelSolvedText"));
        Assert.Equal(1, run.Settings.TimeTrailSolvedLevel);
    }

    [Fact]
    public void PlayingAgainAfterTheTimeOut_GivesAFullClockAndAFreshFirstLevel()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5, minutes: 3);
        run.DrawSolution();
        run.Host.StepSeconds(SignSeconds + 0.05f);
        run.RunClockOut();
        // The restart has to replace this board, not reuse it.
        var timedOut = run.Board;

        run.Host.Tap("TimeOutRestartButton");
        // The old board's clock still steps in the frame of the tap.
        Assert.Equal(180f - HeadlessHost.FrameSeconds, run.Settings.TimeTrailTime, 3);
        // The frame that brings up the new board; up to here run.Board may still be the old one.
        run.Host.Step();

        Assert.NotSame(timedOut, run.Board);
        Assert.Equal(1, run.Settings.TimeTrailLevel);
        Assert.Equal(0, run.Settings.TimeTrailSolvedLevel);
        Assert.Equal("L1", run.Shown("Titletext"));
        Assert.Equal("0", run.Shown("LevelSolvedText"));
        Assert.Equal("2:59", run.Shown("TimeCountDownText"));
        Assert.False(run.IsShown("Msg_TimeOut"));
        Assert.False(run.Board.isStop);
        // The restart sets the count back to 0 but keeps the record of the run before it, at index
        // 2 for three minutes.
        Assert.Equal(1, run.Settings.timeTrailBest5x5[2]);
    }

    [Fact]
    public void AClockRunningOutUnderAHintPopUp_PutsTheTimeOutPanelInFront()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.Host.Tap("HintButton");

        run.RunClockOut();

        // The hint pop-up is still open, so the restart below works only if the time-out panel
        // takes the tap in front of it.
        Assert.True(run.IsShown("Msg_UseHints"));
        run.Host.Tap("TimeOutRestartButton");
        Assert.Equal(60f - HeadlessHost.FrameSeconds, run.Settings.TimeTrailTime, 3);
    }

    [Fact]
    public void RestartingDuringTheSolvedSign_DealsNoLevelFromTheOldBoard()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawSolution();

        run.Host.Tap("RestartButton");
        run.Host.Tap("ConfirmRestartButton");
        // Steps 0.6 seconds, past the moment when the old board's sign would have ended and dealt
        // L2.
        run.Host.StepSeconds(SignSeconds + 0.2f);

        Assert.Equal("L1", run.Shown("Titletext"));
        Assert.Equal((1, 0), (run.Settings.TimeTrailLevel, run.Settings.TimeTrailSolvedLevel));
        Assert.False(run.IsShown("Msg_CompletedSign"));
    }

    [Fact]
    public void BackLeavesForTheMenuWithTheCountersResetAndTheClockAsItWas()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawSolution();
        run.Host.StepSeconds(SignSeconds + 0.05f);

        run.Host.Log.Clear();
        run.Host.Tap("BackButton");
        run.Host.Tap("ConfirmBackButton");
        // Read after the confirming tap and before the step, because the change to the menu must
        // not take any more time off.
        float left = run.Settings.TimeTrailTime;
        // The run leaves with the flag set; the menu's first frame takes it to reopen the minutes page.
        Assert.True(run.Settings.isFromTimeTrail);
        run.Host.Step();

        Assert.Contains("Showing interstitial ad.", run.Host.Log.Texts);
        Assert.Equal("Start", run.World.activeSceneName);
        Assert.Equal(1, run.Settings.TimeTrailLevel);
        Assert.Equal(0, run.Settings.TimeTrailSolvedLevel);
        Assert.Equal(left, run.Settings.TimeTrailTime);
        Assert.NotNull(run.World.Find("SelectTimeTrailMinutesUI"));
    }

    /// <summary>
    /// The ad depends on the level just completed, not on the next: 4 shows none, 5 and 120 do.
    /// Level 120 is the last, so it stays selected.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(120, 120)]
    public void NextLevelCompletedStepsClassicPlayOnAndStartsTheRunAgain(int level, int next)
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5, before: s => s.SelectedLevel = level);
        run.DrawSolution();
        run.Host.StepSeconds(SignSeconds + 0.05f);

        run.Host.Log.Clear();
        run.Board.NextLevelCompleted();
        run.Host.Step();

        Assert.Equal(level % 5 == 0, run.Host.Log.Texts.Contains("Showing interstitial ad."));
        Assert.Equal(next, run.Settings.SelectedLevel);
        Assert.Equal(0, run.Settings.TimeTrailSolvedLevel);
        // A full minute less the one frame stepped, so the time spent on the solved board is given
        // back.
        Assert.Equal(60f - HeadlessHost.FrameSeconds, run.Settings.TimeTrailTime, 3);
    }

    [Fact]
    public void ASolveAfterTheTimeOut_LeavesTheCountAndTheRecordAndDealsNothing()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.RunClockOut();
        // Compared by reference below: a deal would have put another object in its place.
        var board = run.Board;

        // The board may still be played, but the run is over.
        run.Host.Tap("TimeOutPracticeButton");
        Assert.False(run.IsShown("Msg_TimeOut"));
        run.DrawSolution();
        // Longer than the sign would last, so a deal triggered by the solve would have happened by
        // now.
        run.Host.StepSeconds(1);

        Assert.Same(board, run.Board);
        Assert.Equal(0, run.Settings.TimeTrailSolvedLevel);
        Assert.Equal(0, run.Settings.timeTrailBest5x5[0]);
        Assert.Equal("0", run.Shown("LevelSolvedText"));
        Assert.Equal("L1", run.Shown("Titletext"));
        Assert.True(run.IsShown("RunOverText"));
        Assert.False(run.IsShown("Msg_CompletedSign"));
        Assert.Equal(0, run.Saved().timeTrailBest5x5[0]);
    }

    [Fact]
    public void ATimeOutDuringTheSolvedSign_ShowsTheNewRecordOnceAndDealsNoFurtherBoard()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawLines(4);
        // Shorter than the sign's 0.4 seconds, so the clock must run out while the sign is up.
        run.Settings.TimeTrailTime = 0.2f;
        run.DrawLine(4); // five frames: solved with about 0.12 s left
        Assert.True(run.IsShown("Msg_CompletedSign"));
        Assert.False(run.IsShown("Msg_TimeOut"));
        var board = run.Board;

        // Long enough for both the clock and the sign to end, so a late deal or a second time-out
        // would show.
        run.Host.StepSeconds(2);

        Assert.Same(board, run.Board);
        Assert.Equal(1, run.Settings.TimeTrailSolvedLevel);
        Assert.True(run.IsShown("Msg_TimeOut"));
        Assert.False(run.IsShown("Msg_CompletedSign"));
        Assert.Equal("1", run.Shown("Msg_LevelSolvedText"));
        Assert.Equal("(New Record)", run.Shown("Msg_LevelRecordText"));
        Assert.Equal(1, run.Saved().timeTrailBest5x5[0]);
        // The solve counts for the record, yet the title stays at L1 because the time-out cancels
        // the deal.
        Assert.Equal("L1", run.Shown("Titletext"));
    }

    private static List<string> Segments(TimeTrialPlay run) => run.Segments();
}
