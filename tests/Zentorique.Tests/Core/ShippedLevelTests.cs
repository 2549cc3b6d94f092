/*
 * Plays shipped levels from start to finish on a fresh board, once by drawing and once by hints.
 * Both theories take their rows from Levels, open the level through BoardPlay, and compare the
 * final cells with the solution that GameHost gives for the same side and level.
 */
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Core;

/// <summary>The shipped packs played through: by drawing their solutions, and by hints alone.</summary>
public sealed class ShippedLevelTests
{
    /// <summary>
    /// Five sides with three levels each give 15 rows per theory.
    /// </summary>
    public static TheoryData<int, int> Levels()
    {
        var levels = new TheoryData<int, int>();
        for (int side = 5; side <= 9; side++)
            foreach (int level in new[] { 1, 43, 120 })
                levels.Add(side, level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Drawing_the_solution_one_touch_per_line_is_perfect(int side, int level)
    {
        using var play = BoardPlay.Open(side, level);
        var solved = GameHost.ShippedLevel(side, level);

        play.DrawSolution(solved);

        // Levels count from 1 but the array from 0, so level 43 is read at index 42.
        int pairs = play.Settings.LevelLinesOf(side)[level - 1];
        Assert.Equal(solved, play.Cells);
        Assert.True(play.Board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal("Perfect!", play.Board.LevelCompletedText.text);
        Assert.Equal(pairs, play.Settings.LevelBestMoves(side)[level - 1]);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Hints_alone_draw_every_line_of_the_solution(int side, int level)
    {
        // The hints are set to 20 because each line costs one: a level of 5 pairs must end with
        // 15.
        using var play = BoardPlay.Open(side, level, s => s.hints = 20);
        int pairs = play.Settings.LevelLinesOf(side)[level - 1];

        for (int i = 0; i < pairs; i++)
            play.UseHint();

        Assert.Equal(GameHost.ShippedLevel(side, level), play.Cells);
        Assert.Equal($"{pairs}/{pairs}", play.Board.Linestext.text);
        Assert.True(play.Board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal(20 - pairs, play.Settings.hints);
    }
}
