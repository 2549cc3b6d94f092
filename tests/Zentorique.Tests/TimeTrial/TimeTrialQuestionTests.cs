/*
 * Checks the questions that guard a running time trial and the ways past them. While time is left,
 * Restart and Back open a question that stops the board but not the clock; once the clock has run
 * out, Back leaves at once. The tests press keys or tap widgets, then step the host once where a
 * new scene or board has to come up.
 */
using Zentorique.Platform;
using Zentorique.Scenes;
using Zentorique.Tests.Fixtures;

namespace Zentorique.Tests.TimeTrial;

public sealed class TimeTrialQuestionTests
{
    [Theory]
    [InlineData("RestartButton", "Msg_ConfirmRestart")]
    [InlineData("BackButton", "Msg_ConfirmBack")]
    public void With_time_left_Restart_and_Back_ask_first_and_Cancel_keeps_the_run_as_it_was(string button, string question)
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5);
        run.DrawLines(1);
        var board = new string(run.Board.GameData);
        float left = run.Settings.TimeTrailTime;

        run.Host.Tap(button);
        Assert.True(run.IsShown(question));
        Assert.True(run.Board.isStop);

        // Escape cancels a question that is open; with none open it acts as Back, as the test of
        // the back question shows.
        run.Host.PressKey(Key.Escape);
        Assert.False(run.IsShown(question));
        Assert.False(run.Board.isStop);
        Assert.Equal(TimeGameScene.Name, run.World.activeSceneName);
        Assert.Equal(board, new string(run.Board.GameData));
        // The clock runs on behind the question, so asking does not win the player any time.
        Assert.True(run.Settings.TimeTrailTime < left);
    }

    [Fact]
    public void Answering_the_restart_question_starts_the_run_again()
    {
        // Starting at level 3 makes the return to level 1 visible. R opens the restart question
        // and Enter confirms it.
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5, before: s => s.TimeTrailLevel = 3);
        run.Host.PressKey(Key.R);
        run.Host.PressKey(Key.Enter);
        run.Host.Step();

        Assert.Equal(1, run.Settings.TimeTrailLevel);
        // A range, because the new clock may already have lost a frame or two.
        Assert.InRange(run.Settings.TimeTrailTime, 59.9f, 60f);
        Assert.Equal("board 1 of this run", run.Shown("RunBoardText"));
    }

    [Fact]
    public void Answering_the_back_question_leaves_the_run_for_the_minutes_page()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5);
        run.Host.PressKey(Key.Escape);
        run.Host.Tap("ConfirmBackButton");
        run.Host.Step();

        Assert.Equal(StartScene.Name, run.World.activeSceneName);
    }

    [Fact]
    public void Once_the_clock_has_run_out_Back_leaves_without_asking()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5);
        run.RunClockOut();
        // Practice closes the time-out card but the run stays over, so the Back tap that follows
        // asks nothing.
        run.Host.Tap("TimeOutPracticeButton");
        run.Host.Tap("BackButton");
        run.Host.Step();

        Assert.Equal(StartScene.Name, run.World.activeSceneName);
    }

    [Fact]
    public void A_question_open_when_the_clock_runs_out_gives_way_to_the_time_out_panel()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5);
        run.Host.Tap("BackButton");
        // The clock reaches zero while the question is still open, since isStop does not hold it.
        run.RunClockOut();

        Assert.False(run.IsShown("Msg_ConfirmBack"));
        Assert.True(run.IsShown("Msg_TimeOut"));
    }

    [Fact]
    public void Enter_on_the_time_out_card_presses_its_highlighted_button_and_runs_again()
    {
        // Level 2 at the start, so that level 1 at the end proves a new run.
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5, before: s => s.TimeTrailLevel = 2);
        run.RunClockOut();
        run.Host.PressKey(Key.Enter);
        run.Host.Step();

        Assert.Equal(1, run.Settings.TimeTrailLevel);
        Assert.False(run.IsShown("Msg_TimeOut"));
    }

    [Fact]
    public void The_title_keeps_its_L_number_and_says_which_board_of_the_run_it_is()
    {
        // Both texts follow TimeTrailLevel, the place in the run, and not the pack number that was
        // drawn.
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5, before: s => s.TimeTrailLevel = 4);

        Assert.Equal(("L4", "board 4 of this run"), (run.Shown("Titletext"), run.Shown("RunBoardText")));
    }
}
