/*
 * Plays whole levels to their end and checks when a board counts as solved, what the result panel
 * shows, which record is kept, and which level or interstitial follows. Most tests open a
 * BoardPlay on a fixture level, drag lines by cell index and then compare the board, the settings
 * in memory and the save file. The star goes to a solution with as many moves as the level has
 * pairs, so the same five lines are drawn in either five or six moves.
 */
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Store;
using Zentorique.Tests.Fixtures;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

public sealed class CompletionTests
{
    /// <summary>
    /// One vertical line per colour on a 5x5 board, where a cell's index is row x 5 + column. Drawn
    /// in this order, each line is a new colour and costs one move, five in all.
    /// </summary>
    private static readonly int[][] ColumnLines =
        [[0, 5, 10, 15, 20], [1, 6, 11, 16, 21], [2, 7, 12, 17, 22], [3, 8, 13, 18, 23], [4, 9, 14, 19, 24]];

    /// <summary>The column lines with A drawn in two touches around B's: one move more.</summary>
    private static readonly int[][] ColumnLinesInSixMoves =
        [[0, 5, 10], [1, 6, 11, 16, 21], [10, 15, 20], [2, 7, 12, 17, 22], [3, 8, 13, 18, 23], [4, 9, 14, 19, 24]];

    [Theory]
    [InlineData(false, 5, "Perfect!", "Star")]
    [InlineData(true, 6, "Level Completed!", "Check")]
    public void A_solved_board_stops_opens_its_result_and_stores_the_moves(bool sixMoves, int moves, string title, string mark)
    {
        // The level number matters as well as the cells: it picks the pair count, five here, that
        // the moves are measured against.
        using var play = BoardPlay.Level(Columns5, FivePairLevel);

        foreach (var line in sixMoves ? ColumnLinesInSixMoves : ColumnLines)
            play.Drag(line);

        var board = play.Board;
        Assert.True(board.isStop);
        Assert.True(board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal("5/5", board.Linestext.text);
        Assert.Equal(moves.ToString(), board.CompletedMovestext.text);
        Assert.Equal(title, board.LevelCompletedText.text);
        Assert.Equal(mark, board.Completed_Status.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(moves, play.Settings.levelBestMoves5x5[FivePairLevel - 1]);
        // The settings in memory are checked first, then the file, so a record that was set but
        // not saved still fails.
        Assert.Equal(moves, SavedRecord(play, 5, FivePairLevel));

        // Touch input has stopped, and the panel covers the buttons below it.
        play.Tap(0);
        // Five lines of four segments make 20. On a running board, touching endpoint 0 would
        // remove A's four and leave 16.
        Assert.Equal(20, play.Segments().Count);
        Assert.False(play.World.TapWidget("HintButton"));
        // The same cover is tested with a plain press and release at a canvas point, without
        // naming a widget.
        play.Host.Press(play.Host.World.CanvasToScreen(new System.Numerics.Vector2(540, 1590)));
        play.Host.Release(play.Host.World.CanvasToScreen(new System.Numerics.Vector2(540, 1590)));
        Assert.False(play.Board.Msg_UseHints.gameObject.activeSelf);
    }

    [Theory]
    // Every pair joined, but A took the short way and left 5 and 6 empty.
    [InlineData(new[] { 0, 1 }, "7/7")]
    // No empty cell, but A stops one short of its partner.
    [InlineData(new[] { 0, 5, 6 }, "6/7")]
    public void A_board_is_solved_only_with_every_pair_joined_and_no_empty_cell(int[] lineA, string lines)
    {
        using var play = BoardPlay.Level(Detour5);
        // The other six pairs are joined first and A comes last, so its line alone decides the
        // outcome. With 0, 5, 6 the board is full but A ends beside endpoint 1, giving 6/7.
        foreach (var line in new[] { [2, 7, 12, 17, 22], [3, 8, 13, 18, 23], [4, 9, 14, 19, 24], [10, 11], [15, 16], [20, 21], lineA })
            play.Drag(line);

        Assert.Equal(lines, play.Board.Linestext.text);
        Assert.False(play.Board.isStop);
        Assert.False(play.Board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal(-1, play.Settings.levelBestMoves5x5[0]);
    }

    [Theory]
    // Unsolved: any solution becomes the record.
    [InlineData(-1, 6, 6, "Check")]
    // A replay in more moves keeps the star earned before.
    [InlineData(5, 6, 5, "Star")]
    // Fewer moves win, and can turn a check into a star.
    [InlineData(6, 5, 5, "Star")]
    [InlineData(7, 6, 6, "Check")]
    [InlineData(6, 6, 6, "Check")]
    public void A_solution_becomes_the_record_only_with_fewer_moves(int before, int moves, int stored, string mark)
    {
        // The old record is put in place before the scene opens. Only 5 and 6 work as the move
        // count, since they choose between the two sets of lines.
        using var play = BoardPlay.Level(Columns5, FivePairLevel, before: s => s.levelBestMoves5x5[FivePairLevel - 1] = before);
        foreach (var line in moves == 5 ? ColumnLines : ColumnLinesInSixMoves)
            play.Drag(line);
        // The panel shows this attempt's moves beside the record kept, which may differ: with 5
        // stored and 6 played it shows 6 and 5.
        Assert.Equal(moves.ToString(), play.Board.CompletedMovestext.text);
        Assert.Equal(stored.ToString(), play.Board.CompletedBesttext!.text);
        Assert.Equal("5", play.Board.CompletedTargettext!.text);

        Assert.Equal(stored, play.Settings.levelBestMoves5x5[FivePairLevel - 1]);
        Assert.Equal(stored, SavedRecord(play, 5, FivePairLevel));

        // The board screen of the next attempt marks the record kept.
        play.Host.Tap("ResultReplayButton");
        // The replayed board is read only after a frame has run.
        play.Host.Step();
        Assert.Equal(0, play.Board.Moves);
        Assert.Equal(mark, play.World.Find("Status")!.GetComponent<Image>()!.sprite!.Name);
    }

    /// <summary>
    /// Level 25 on side 6 tells tens from fives, as it is a multiple of 5 but not of 10. Side 4
    /// gets none even at level 10.
    /// </summary>
    [Theory]
    [InlineData(5, 10, true)]
    [InlineData(5, 9, false)]
    [InlineData(6, 20, true)]
    [InlineData(6, 25, false)]
    [InlineData(7, 5, true)]
    [InlineData(7, 4, false)]
    [InlineData(8, 120, true)]
    [InlineData(9, 3, true)]
    [InlineData(9, 4, false)]
    [InlineData(4, 10, false)]
    public void Interstitials_come_after_every_10th_5th_or_3rd_level_by_side(int side, int level, bool asks) =>
        Assert.Equal(asks, GameControl.WantsInterstitialAfter(side, level));

    /// <summary>
    /// A side's last level is 120: from 6 it leads to level 1 of side 7, while from 9 there is no
    /// larger side and the level stays.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 5, 8)]
    [InlineData(6, 120, 7, 1)]
    [InlineData(9, 120, 9, 120)]
    public void The_next_level_after_a_solution_follows_the_packs(int side, int level, int nextSide, int nextLevel)
    {
        // Both levels must be in the packs, as the second is loaded when the board moves on.
        var packs = new FixturePacks().With(side, level, Columns(side)).With(nextSide, nextLevel, Columns(nextSide));
        using var play = BoardPlay.Open(side, level, resources: packs);

        play.Board.NextLevelCompleted();
        play.Host.Step(2);

        Assert.Equal((nextSide, nextLevel), (play.Settings.SelectedSize, play.Settings.SelectedLevel));
        Assert.Equal(nextSide, play.Board.Dimension);
        Assert.Equal("L" + nextLevel, play.Board.Titletext.text);
    }

    private static int SavedRecord(BoardPlay play, int side, int level)
    {
        // Pending saves must finish first, or the file could still hold the older record.
        play.Settings.WaitForSaves();
        var saved = new SaveFile(Path.Combine(play.Host.DataFolder, Settings.SaveFileName), new RecordingLog()).TryLoad()!;
        // Only side 5 is mapped; a test on another side needs its own arm here or this throws.
        int[] records = side switch { 5 => saved.levelBestMoves5x5, _ => throw new ArgumentOutOfRangeException(nameof(side)) };
        return records[level - 1];
    }
}
