using Zentorique.Core;
using Zentorique.Scripting;
using Zentorique.Tests.Core;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Scripting;

/// <summary>A script of the window's kind played on the headless host: the same commands, the same board.</summary>
public sealed class HeadlessScriptTests
{
    [Fact]
    public void AScriptSolvesALevelAndTapsOnAsInTheWindow()
    {
        using var play = BoardPlay.Level(Columns5, FivePairLevel);
        var drags = BoardPlay.SolutionPaths(Columns5).Select(path => "drag " + string.Join(' ', path));
        string script = string.Join('\n', [.. drags, "wait 5", "screenshot solved.png", "tap ResultReplayButton", "wait 3", "press 99", "quit", "wait 1"]);

        var runner = play.Host.RunScript(GameScript.Parse(script));

        Assert.Equal(1, runner.Errors);
        Assert.Equal(["Script line 10: no board cell 99 (no object S99)."], play.Host.Log.Errors);
        Assert.Equal([Path.GetFullPath("solved.png")], play.Host.Screenshots.Paths);
        Assert.Equal(5, play.Settings.levelBestMoves5x5[FivePairLevel - 1]);
        // Replayed: the board is empty again.
        Assert.Equal(0, GameControl.control!.Moves);
        Assert.Empty(play.Segments());
    }
}
