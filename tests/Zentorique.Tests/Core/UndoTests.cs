using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tests.Fixtures;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

public sealed class UndoTests
{
    /// <summary>
    /// What undo must bring back: cells, the model's segments in order (the scene has the same, the
    /// Debug build checks it every frame), square looks and the joined count. Not the moves: a move
    /// taken back was still made.
    /// </summary>
    private static string Board(BoardPlay play) =>
        string.Join(" | ", play.Cells, string.Join(",", ModelSegments(play)),
            string.Concat(Enumerable.Range(0, play.Board.GameData.Length).Select(k => play.World.Find("S" + k)!.spriteRenderer!.sprite!.Name[0])),
            play.Board.Linestext.text);

    private static IEnumerable<string> ModelSegments(BoardPlay play)
    {
        var model = play.Board.Model;
        for (int i = 0; i < model.SegmentCount; i++)
            if (!model.IsRemovedAt(i))
                yield return BoardNames.Segment(model.SegmentAt(i).From, model.SegmentAt(i).To);
    }

    public static TheoryData<int[][], int[]> TouchesTakenBack => new()
    {
        // A drawn line.
        { [[0, 5, 10, 15, 20]], [1, 6, 11] },
        // A line cut by another colour: the cut line comes back whole.
        { [[0, 5, 10, 15, 20]], [1, 6, 5, 10, 11] },
        // A tap on an endpoint that wipes its joined line.
        { [[0, 5, 10, 15, 20], [1, 6]], [0] },
        // A line continued from its middle, going back over its own cells.
        { [[0, 5, 10, 15]], [10, 5] },
    };

    [Theory]
    [MemberData(nameof(TouchesTakenBack))]
    public void Undo_puts_back_the_board_and_counts_as_they_were_before_the_last_touch(int[][] earlier, int[] last)
    {
        using var play = BoardPlay.Level(Columns5);
        foreach (var drag in earlier)
            play.Drag(drag);
        string before = Board(play);

        play.Drag(last);
        Assert.NotEqual(before, Board(play));
        int moves = play.Board.Moves;
        play.Host.PressKey(Key.Undo);

        Assert.Equal(before, Board(play));
        Assert.Equal(moves, play.Board.Moves);
        Assert.Equal(moves.ToString(), play.Board.Movestext.text);
        Assert.Null(MonkeyTests.Inconsistency(play));
        // The board goes on from there as if the touch had never been.
        play.Drag(1, 6, 11, 16, 21);
        Assert.Null(MonkeyTests.Inconsistency(play));
    }

    [Fact]
    public void Undo_redo_undo_leaves_the_same_board_counts_and_segment_names()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10, 15, 20);
        string before = Board(play);
        play.Drag(1, 6, 5, 10, 11, 16, 21);
        string after = Board(play);

        play.Host.PressKey(Key.Undo);
        Assert.Equal(before, Board(play));
        play.Host.PressKey(Key.Redo);
        Assert.Equal(after, Board(play));
        play.Host.PressKey(Key.Undo);
        Assert.Equal(before, Board(play));

        // Undo walks back through every touch, then does nothing more.
        play.Host.PressKey(Key.Undo);
        play.Host.PressKey(Key.Undo);
        Assert.Equal("", string.Join(",", play.Segments()));
        Assert.Equal(2, play.Board.Moves);
        Assert.Equal("0/5", play.Board.Linestext.text);
    }

    [Fact]
    public void A_hint_undone_goes_from_the_board_but_stays_spent_and_counted()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(1, 6, 5, 10);
        string before = Board(play);

        play.UseHint();
        string hinted = Board(play);
        Assert.Equal(4, play.Settings.hints);
        Assert.Equal(2, play.Board.Moves);

        play.Host.PressKey(Key.Undo);
        Assert.Equal(before, Board(play));
        Assert.Equal(2, play.Board.Moves);
        Assert.Equal(4, play.Settings.hints);
        Assert.Equal("x4", play.Board.Hintstext.text);

        // Redone, the hint's line is back without spending another.
        play.Host.PressKey(Key.Redo);
        Assert.Equal(hinted, Board(play));
        Assert.Equal(4, play.Settings.hints);
        Assert.Null(MonkeyTests.Inconsistency(play));
    }

    [Fact]
    public void Undo_waits_while_a_finger_is_on_the_board_and_while_a_hints_line_is_still_to_come()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10);
        play.Press(1);
        play.Move(6);
        play.Host.PressKey(Key.Undo);
        play.Release(6);
        Assert.Equal(["Line0-5", "Line5-10", "Line1-6"], play.Segments());

        play.Host.Tap("HintButton");
        play.Host.Tap("UseHintButton");
        play.Board.Undo();
        play.Host.Step();
        // The hint's line was drawn, and one undo takes the whole hint back.
        Assert.Equal(3, play.Board.Moves);
        play.Host.PressKey(Key.Undo);
        Assert.Equal(["Line0-5", "Line5-10", "Line1-6"], play.Segments());
    }

    [Fact]
    public void A_new_touch_drops_what_could_be_redone_and_the_history_ends_with_the_level()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10);
        play.Host.PressKey(Key.Undo);
        play.Drag(1, 6);
        string now = Board(play);
        play.Host.PressKey(Key.Redo);
        Assert.Equal(now, Board(play));

        play.Host.Tap("RestartButton");
        play.Host.Step();
        play.Host.PressKey(Key.Undo);
        Assert.Empty(play.Segments());
        Assert.False(play.World.TapWidget("UndoButton"));
    }

    [Fact]
    public void An_undo_tapped_in_the_frame_before_the_board_steps_leaves_the_frame_running()
    {
        // Taps run before the board's step; the line taken back is still found in that frame.
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10);
        play.Drag(1, 6);
        play.Host.Tap("UndoButton");

        Assert.Empty(play.Host.Log.Errors);
        Assert.Null(play.Board.SceneDifference());
        Assert.Equal(["Line0-5", "Line5-10"], play.Segments());
    }

    [Fact]
    public void The_undo_button_can_be_tapped_only_when_there_is_something_to_take_back()
    {
        using var play = BoardPlay.Level(Columns5);
        Assert.False(play.World.TapWidget("UndoButton"));
        // A touch on an empty cell changes nothing, so it leaves nothing to undo.
        play.Tap(12);
        Assert.False(play.World.TapWidget("UndoButton"));

        play.Drag(0, 5, 10);
        play.Host.Tap("UndoButton");

        Assert.Empty(play.Segments());
        Assert.Equal(1, play.Board.Moves);
        Assert.False(play.World.TapWidget("UndoButton"));
    }

    [Theory]
    // Five pairs in five moves earn the star; a sixth move, of B before A, taken back still counts.
    [InlineData(false, "Perfect!", 5)]
    [InlineData(true, "Level Completed!", 6)]
    public void A_move_made_and_undone_still_counts_against_the_star(bool tryFirst, string result, int moves)
    {
        using var play = BoardPlay.Level(Columns5, FivePairLevel);
        if (tryFirst)
        {
            play.Drag(1, 6, 7);
            play.Host.PressKey(Key.Undo);
        }

        play.DrawSolution(Columns5);

        Assert.Equal(result, play.Board.LevelCompletedText.text);
        Assert.Equal(moves, play.Board.Moves);
        Assert.Equal(moves, play.Settings.levelBestMoves5x5[FivePairLevel - 1]);
    }

    [Fact]
    public void Random_touches_and_hints_each_undo_to_the_board_before_them_and_redo_to_the_board_after()
    {
        var failures = new List<string>();
        for (int round = 0; round < 20; round++)
        {
            int seed = 9100 + round, side = 5 + round % 5;
            var random = new Random(seed);
            using var play = BoardPlay.Level(FixtureRandomLevels.Make(side, random), before: s => s.hints = 1000, seed: seed);
            for (int i = 0; i < 30 && !play.Board.isStop && failures.Count == 0; i++)
            {
                string before = Board(play);
                string what = random.Next(8) == 0 ? "hint" : MonkeyTests.RandomTouch(play, random);
                if (what == "hint")
                    play.UseHint();
                string after = Board(play);
                if (play.Board.isStop || before == after)
                    continue;
                play.Host.PressKey(Key.Undo);
                if (Board(play) != before)
                    failures.Add($"seed {seed}, action {i} ({what}): undo gave\n  {Board(play)}\nnot\n  {before}");
                play.Host.PressKey(Key.Redo);
                if (Board(play) != after)
                    failures.Add($"seed {seed}, action {i} ({what}): redo gave\n  {Board(play)}\nnot\n  {after}");
                if (MonkeyTests.Inconsistency(play) is { } fault)
                    failures.Add($"seed {seed}, action {i} ({what}): {fault}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(5)));
    }
}
