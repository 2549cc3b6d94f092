/*
 * Checks how a time trial run picks, turns and shows its board. The first theories call
 * TimeControl directly with fixed numbers for the clock text, the level number and the transform.
 * The other tests start a run through TimeTrialPlay.Run, whose pack holds the same level under
 * every number, so the dealt board can only be a transform of that level.
 */
using Zentorique.Core;
using Zentorique.Tests.Fixtures;
using Zentorique.TimeTrial;

namespace Zentorique.Tests.TimeTrial;

public sealed class TimeTrialDealTests
{
    /// <summary>
    /// Part seconds are cut off, not rounded up: 299.98 shows 4:59, and 0.4 shows 0:00 while there
    /// is still time left.
    /// </summary>
    [Theory]
    [InlineData(299.98f, "4:59")]
    [InlineData(65.2f, "1:05")]
    [InlineData(9.5f, "0:09")]
    [InlineData(0.4f, "0:00")]
    [InlineData(300f, "5:00")]
    [InlineData(60f, "1:00")]
    public void TheClockShowsWholeMinutesAndTwoDigitSeconds(float seconds, string shown) =>
        Assert.Equal(shown, TimeControl.ClockText(seconds));

    /// <summary>
    /// Both ends of the draw are allowed and give the first and last level: 0 * 119 + 1 = 1 and 1 *
    /// 119 + 1 = 120.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 120)]
    [InlineData(0.5f, 61)] // 59.5 goes to the even 60
    [InlineData(0.25f, 31)] // 29.75
    public void TheLevelNumberIsTheDrawTimes119RoundedToEvenPlusOne(float v, int level) =>
        Assert.Equal(level, TimeControl.LevelNumberFor(v));

    /// <summary>
    /// A lower bound belongs to its own fifth: 0.1999 still mirrors with FlipH, 0.2 already takes
    /// FlipV. A draw of exactly 1 stays with the last transform.
    /// </summary>
    [Theory]
    [InlineData(0f, "CBAFEDIHG")]
    [InlineData(0.1999f, "CBAFEDIHG")]
    [InlineData(0.2f, "GHIDEFABC")]
    [InlineData(0.4f, "IHGFEDCBA")]
    [InlineData(0.6f, "CFIBEHADG")]
    [InlineData(0.8f, "GDAHEBIFC")]
    [InlineData(1f, "GDAHEBIFC")]
    public void EachFifthOfTheSecondDrawPicksOneTransform(float v, string turned) =>
        Assert.Equal(turned, TimeControl.TransformFor(v)("ABCDEFGHI"));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ADealtBoardIsItsPackLineTurnedOrMirrored_WithSquaresAndDotsAtDepthMinusFive(int seed)
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5, seed: seed);
        var board = run.Board;

        Assert.Equal(FixtureLevels.Rows5, board.CurrentLevelData);
        var shown = new string(board.SolutionData);
        // An untransformed board is never dealt. The check needs a fixture that differs from each
        // of its own transforms.
        Assert.NotEqual(FixtureLevels.Rows5, shown);
        string[] transforms =
        [
            LevelTransforms.FlipH(FixtureLevels.Rows5), LevelTransforms.FlipV(FixtureLevels.Rows5), LevelTransforms.reserveString(FixtureLevels.Rows5),
            LevelTransforms.RotateLeft(FixtureLevels.Rows5), LevelTransforms.RotateRight(FixtureLevels.Rows5),
        ];
        Assert.Contains(shown, transforms);
        Assert.Equal(new string(LevelPack.ToGameData(board.SolutionData)), new string(board.GameData));

        // Each of the 25 cells has a square; only cells with an upper-case letter have a dot as
        // well.
        for (int k = 0; k < 25; k++)
        {
            Assert.Equal(-5f, run.World.Find("S" + k)!.position.Z);
            if (char.IsUpper(shown[k]))
                Assert.Equal(-5f, run.World.Find("D" + k)!.position.Z);
            else
                Assert.Null(run.World.Find("D" + k));
        }
    }

    [Fact]
    public void TheFirstFrameShowsTheRunsTextsAndTheClockOneFrameDown()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5, minutes: 5);

        Assert.Equal("L1", run.Shown("Titletext"));
        Assert.Equal("5x5", run.Shown("Dimensiontext"));
        Assert.Equal("0/5", run.Shown("Linestext"));
        Assert.Equal("0", run.Shown("LevelSolvedText"));
        Assert.Equal(run.Settings.HintsText, run.Shown("Hintstext"));
        // Run has already stepped one frame, so the 300 seconds have dropped just below 5:00.
        Assert.Equal("4:59", run.Shown("TimeCountDownText"));
        Assert.False(run.IsShown("Msg_TimeOut"));
        Assert.False(run.IsShown("Msg_CompletedSign"));
        Assert.False(run.IsShown("RunOverText"));
        Assert.False(run.IsShown("AddHint"));
    }

    [Fact]
    public void ABrokenPackLineStopsTheBoardAndSaysWhy()
    {
        // The length is still 25, so Run works out side 5 as usual; only the last character, where
        // line E should end, breaks the level.
        using var run = TimeTrialPlay.Run("AaaaA" + "BbbbB" + "CcccC" + "DdddD" + "Eeee#");

        Assert.Empty(run.Board.GameData);
        Assert.True(run.Board.isStop);
        Assert.Equal("Level not found", run.Shown("Titletext"));
        Assert.Contains(run.Host.Log.Errors, e => e.Contains("could not be found"));
    }
}
