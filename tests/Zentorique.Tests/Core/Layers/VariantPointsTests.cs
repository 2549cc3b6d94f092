/*
 * Runs boards on their own, apart from the classic game, to pin down what the tools and the time
 * trial rely on. Each test opens a tool board or a trial board through VariantHost, drives it with
 * a touch script or a direct call, then reads the result back from the scene, the camera, the log
 * or the settings. Settings.control and AdControl.control are static, so every board is held by a
 * using declaration and closed when its test ends. The camera test alone keeps three boards open
 * at once, and reads each through its own host.
 */
using System.Numerics;
using Zentorique.Ads;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Tests.Fixtures;
using Zentorique.TimeTrial;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Core.Layers;

/// <summary>What the time trial and the tools stand on, on the layers alone: levels shown changed, hints, camera rules, dots, rays, rewards.</summary>
public sealed class VariantPointsTests
{
    private const string Columns = FixtureLevels.Columns5;

    /// <summary>A 5x5 level with lines of different lengths, so a flip moves its endpoints.</summary>
    private const string Mixed = "ABbbb" + "aCccB" + "aDdcC" + "aEddD" + "AeeeE";

    [Fact]
    public void ACoreBoard_PlaysInAWorldWithNoSettingsAdsOrSounds()
    {
        using var board = VariantHost.Tool(Columns);

        // In a script p presses, m moves and r releases, each on the cell number after it. This
        // one runs down the first column from endpoint to endpoint, which is why exactly one line
        // counts as completed below.
        board.Play("p0 m0 m5 m10 m15 m20 r20");

        Assert.Null(Settings.control);
        Assert.Null(AdControl.control);
        Assert.Empty(board.Host.Sounds.Played);
        Assert.Equal(1, board.Board.checkLineCompleted());
    }

    /// <summary>
    /// The pack line and the played string differ here, so a board that mixed them up would fail:
    /// CurrentLevelData must stay the pack line, while the solution, the game data and the dots
    /// come from the flipped string.
    /// </summary>
    [Fact]
    public void ALevelShownChanged_KeepsThePackLineWhileTheBoardPlaysTheChangedString()
    {
        var flipped = LevelTransforms.FlipH(Mixed);
        using var board = VariantHost.Trial(flipped, packLine: Mixed);

        var b = board.Board;
        Assert.Equal(Mixed, b.CurrentLevelData);
        Assert.Equal(flipped, new string(b.SolutionData));
        Assert.Equal(LevelPack.ToGameData(flipped.ToCharArray()), b.GameData);
        // The dots stand where the changed string has its endpoints.
        for (int k = 0; k < flipped.Length; k++)
            Assert.Equal(char.IsUpper(flipped[k]), board.World.Find(BoardNames.Dot(k)) != null);
    }

    /// <summary>
    /// The orthographic size is half the visible height in world units, so side * height / (2 *
    /// span) makes five cells fill span pixels. At 1080x1920 the span is 1080 and the size 5 * 1920
    /// / 2160 = 4.44. At 1920x1080 the integer division gives a span of 607, not 1920, and the size
    /// is 5400 / 1214 = 4.45.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 1620)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1550)]
    public void TheCamera_SpansTheWidthOnACoreBoardAndStandsThePlayBoardsAlike(int width, int height)
    {
        const int side = 5;
        using var tool = VariantHost.Tool(Columns, width, height);
        using var trial = VariantHost.Trial(Columns, width: width, height: height);
        using var classic = GameHost.Open(side, 1, width: width, height: height);

        // As wide as the window, or on a wider window as the canvas its controls stand on.
        int span = Math.Min(width, height * 1080 / 1920);
        Assert.Equal((float)(side * height) / (2 * span), tool.Host.MainCamera().orthographicSize);
        Assert.Equal(classic.MainCamera().orthographicSize, trial.Host.MainCamera().orthographicSize);
        Assert.Equal(classic.CellToScreen(0), trial.Host.CellToScreen(0));
    }

    [Fact]
    public void ACoreBoard_AlwaysShowsStyleOneDots_WhileAPlayBoardFollowsTheDotStyle()
    {
        // Both boards get DotType 2, so only the kind of board can explain the different sprites:
        // the tool board takes its dot from Dot, the play board from Dot2.
        using var tool = VariantHost.Tool(Columns, withSettings: s => s.DotType = 2);
        using var trial = VariantHost.Trial(Columns, before: s => s.DotType = 2);

        Assert.Same(tool.Board.Dot['A']!.spriteRenderer!.sprite, tool.World.Find(BoardNames.Dot(0))!.spriteRenderer!.sprite);
        Assert.Same(((PlayBoard)trial.Board).Dot2['A']!.spriteRenderer!.sprite, trial.World.Find(BoardNames.Dot(0))!.spriteRenderer!.sprite);
    }

    [Fact]
    public void CoreBoardObjects_LieAtTheToolsDepths_AndTheDownwardRayFindsTheSquareTagUnderADot()
    {
        using var board = VariantHost.Tool(Columns);
        board.Play("p0 m0 m5 r5");

        Assert.Equal(-5f, board.World.Find(BoardNames.Square(0))!.position.Z);
        Assert.Equal(-5f, board.World.Find(BoardNames.Dot(0))!.position.Z);
        Assert.Equal(0f, board.World.Find(BoardNames.Segment(0, 5))!.position.Z);

        Assert.Equal(25, board.World.FindGameObjectsWithTag(BoardNames.SquareTag).Count);
        // The ray starts two units above square 0 and runs straight down. A dot lies at the same
        // depth on that square, yet the hit has to be the square, since its tag and name are what
        // give the cell.
        var above = board.World.Find(BoardNames.Square(0))!.position + new Vector3(0, 2, 0);
        var hit = board.World.Raycast(new Vector2(above.X, above.Y), new Vector2(0, -1))!;
        Assert.Equal(BoardNames.SquareTag, hit.tag);
        Assert.Equal(BoardNames.Square(0), hit.name);
    }

    [Fact]
    public void AHintOnATrialBoard_LaysSegmentsInFrontAndLogsEachInOrder_AndSolvesTheLevelWhenItIsTheLastLine()
    {
        using var board = VariantHost.Trial(Columns, before: s => s.hints = 3);
        // Draws four of the five columns and leaves cells 4 to 24 for the hint. The first entry
        // becomes "p0 m5 m10 m15 m20 r20".
        foreach (var column in new[] { "0 5 10 15 20", "1 6 11 16 21", "2 7 12 17 22", "3 8 13 18 23" })
        {
            var cells = column.Split(' ');
            board.Play("p" + cells[0] + string.Concat(cells.Skip(1).Select(c => " m" + c)) + " r" + cells[^1]);
        }
        var trial = (TrialTestBoard)board.Board;
        Assert.Equal(0, trial.Solved);
        // Drops what the four drawn columns logged, so that only the hint's own segments are
        // compared.
        board.Host.Log.Clear();

        trial.Hint();
        board.Host.Step();

        // Each entry is the two cell numbers run together: 49 is 4 to 9, 914 is 9 to 14. The order
        // matters, as the line must be laid from its endpoint onwards.
        Assert.Equal(["DrawLine:49", "DrawLine:914", "DrawLine:1419", "DrawLine:1924"],
            board.Host.Log.Texts.Where(t => t.StartsWith("DrawLine:", StringComparison.Ordinal)));
        Assert.Equal(0f, board.World.Find(BoardNames.Segment(4, 9))!.position.Z);
        Assert.Equal(-2f, board.World.Find(BoardNames.Segment(0, 5))!.position.Z);
        Assert.Equal(1, trial.Solved);
        Assert.Equal(2, Settings.control!.hints);
    }

    [Fact]
    public void AVideoWatchedOnAnotherPlayBoard_ReachesThatBoard()
    {
        using var board = VariantHost.Trial(Columns, before: s => s.hints = 0);

        AdControl.control!.showRewardedAd();
        // Waits 0.2 seconds past the video's length, so the reward has been paid but its message,
        // gone 1.1 seconds later, is still up.
        board.Host.StepSeconds(VariantHost.AdTestHostOptions.RewardedVideoSeconds + 0.2f);

        Assert.Equal(1, Settings.control!.hints);
        Assert.Equal("x1", board.World.Find("Hintstext")!.GetComponent<Text>()!.text);
        Assert.NotNull(board.World.Find("Msg_VideoCompleted"));
        board.Host.StepSeconds(1.1f);
        Assert.Null(board.World.Find("Msg_VideoCompleted"));
    }
}
