/*
 * Checks hints inside a time trial run: a hint can solve the board, its segments have their own
 * log lines and depth, and the hints used up are shared with classic play. The runs use Columns5,
 * a board of five lines, so after DrawLines(4) only the line with index 4 is left for the hint.
 */
using Zentorique.Core;
using Zentorique.Scenes;
using Zentorique.Tests.Core;
using Zentorique.Tests.Fixtures;

namespace Zentorique.Tests.TimeTrial;

public sealed class TimeTrialHintTests
{
    [Fact]
    public void AHintThatJoinsTheLastLineSolvesTheLevelForTheRun()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.DrawLines(4);

        run.UseHint();

        Assert.Equal("5/5", run.Shown("Linestext"));
        Assert.Equal(1, run.Settings.TimeTrailSolvedLevel);
        Assert.True(run.IsShown("Msg_CompletedSign"));
        // Just longer than the 0.4 seconds of the solved sign, so the next board has been dealt.
        run.Host.StepSeconds(0.45f);
        Assert.Equal("L2", run.Shown("Titletext"));
        Assert.Equal("1", run.Shown("LevelSolvedText"));
    }

    [Fact]
    public void EachHintSegmentLogsItsTwoCellsInDrawingOrder_AndLiesInFrontOfTheTouchDrawnOnes()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        var paths = BoardPlay.SolutionPaths(new string(run.Board.SolutionData));
        run.DrawLines(4);
        var hinted = paths[4];
        // Leaves only the hint's own segments in the log for the comparison below.
        run.Host.Log.Clear();

        run.UseHint();

        // Pairs each cell with the next: a path 0, 5, 10 gives DrawLine:05 and DrawLine:510.
        var expected = hinted.Zip(hinted.Skip(1), (a, b) => "DrawLine:" + a + b).ToList();
        var logged = run.Host.Log.Texts.Where(t => t.StartsWith("DrawLine:", StringComparison.Ordinal)).ToList();
        // The walk may start from either end of the line.
        if (logged.Count > 0 && logged[0] != expected[0])
            expected = [.. hinted.Reverse().Zip(hinted.Reverse().Skip(1), (a, b) => "DrawLine:" + a + b)];
        Assert.Equal(expected, logged);

        // Only objects whose name yields both a from and a to index are line segments.
        foreach (var o in run.World.Objects.Where(o => BoardNames.FromIndex(o.name) >= 0 && BoardNames.ToIndex(o.name) >= 0 && !o.IsDestroyed))
        {
            bool byHint = hinted.Contains(BoardNames.FromIndex(o.name));
            Assert.Equal(byHint ? 0f : -2f, o.position.Z);
        }
    }

    [Fact]
    public void AHintUsedInTheTimeTrialIsOneLessInClassicPlay()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5, before: s => s.hints = 3);

        run.UseHint();
        Assert.Equal("x2", run.Shown("Hintstext"));
        run.Host.Tap("BackButton");
        run.Host.Tap("ConfirmBackButton");
        run.Host.Step();
        // Loads the classic scene in the same program, so the count comes from the shared
        // settings.
        run.World.LoadScene(GameScene.Name);
        run.Host.Step(2);

        Assert.Equal("Game", run.World.activeSceneName);
        Assert.Equal("x2", run.Shown("Hintstext"));
        Assert.Equal(2, run.Saved().hints);
    }
}
