using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

public sealed class DrawingTests
{
    [Theory]
    [InlineData(new[] { 0, 5, 10, 15, 20 }, "Line0-5 Line5-10 Line10-15 Line15-20")]
    [InlineData(new[] { 20, 15, 10, 5, 0 }, "Line20-15 Line15-10 Line10-5 Line5-0")]
    public void A_line_drawn_from_either_endpoint_is_joined_once(int[] drag, string segments)
    {
        using var play = BoardPlay.Level(Columns5);

        play.Drag(drag);

        Assert.Equal(segments, string.Join(' ', play.Segments()));
        Assert.Equal("Aa", play.Cells[0] + "" + play.Cells[5]);
        Assert.Equal("aaA", play.Cells.Substring(10, 1) + play.Cells[15] + play.Cells[20]);
        Assert.Equal(1, play.Board.checkLineCompleted());
        Assert.Equal(drag[0] == 0, play.Board.checkConnect(0, 0, play.Board.getLines(0)));
        Assert.Equal(drag[0] == 20, play.Board.checkConnect(20, 20, play.Board.getLines(20)));
        Assert.Equal("1/5", play.Board.Linestext.text);
    }

    [Theory]
    // Back over the last step: the segment goes and the cell left empties.
    [InlineData(new[] { 0, 5, 10, 5 }, "Line0-5", "Aa##A")]
    // Back onto an earlier cell of the line, sideways: everything after it goes.
    [InlineData(new[] { 0, 5, 6, 11, 10, 5 }, "Line0-5", "Aa##A")]
    // Another colour's endpoint blocks; the drag goes on from where it stood.
    [InlineData(new[] { 0, 1, 5 }, "Line0-5", "Aa##A")]
    // A skipped cell draws nothing until the finger is on a neighbour of the last cell again.
    [InlineData(new[] { 0, 10, 5, 10 }, "Line0-5 Line5-10", "Aaa#A")]
    // A diagonal step draws nothing.
    [InlineData(new[] { 0, 6, 5 }, "Line0-5", "Aa##A")]
    public void One_drag(int[] drag, string segments, string column0)
    {
        using var play = BoardPlay.Level(Columns5);

        play.Drag(drag);

        Assert.Equal(segments, string.Join(' ', play.Segments()));
        Assert.Equal(column0, Column(play.Cells, 0));
        Assert.All(Enumerable.Range(0, 25).Where(k => k % 5 != 0), k => Assert.NotEqual('a', play.Cells[k]));
    }

    [Theory]
    // After reaching the partner nothing more is drawn, even away and back.
    [InlineData(new[] { 0, 1, 2, 7, 6, 7, 2 }, "Line0-1 Line1-2", "aA##")]
    // Stepping back from the partner onto the last path cell opens the line again.
    [InlineData(new[] { 0, 1, 2, 1 }, "Line0-1", "aA##")]
    // Away, back to the partner, back onto the line: open again, and drawn on from there.
    [InlineData(new[] { 0, 1, 2, 7, 2, 1, 6 }, "Line0-1 Line1-6", "aAa#")]
    public void At_the_partner_endpoint_the_line_is_finished_until_the_drag_steps_back(int[] drag, string segments, string cells)
    {
        using var play = BoardPlay.Level(Rows5);

        play.Drag(drag);

        Assert.Equal(segments, string.Join(' ', play.Segments()));
        // Cells 1, 2 and then 6, 7 (C's row, empty until drawn).
        Assert.Equal(cells, play.Cells[1..3] + play.Cells[6..8]);
    }

    [Fact]
    public void Touching_the_middle_of_a_line_keeps_its_first_part_and_continues_in_its_colour()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10, 15, 20);

        play.Drag(10, 11);

        Assert.Equal("Line0-5 Line5-10 Line10-11", string.Join(' ', play.Segments()));
        Assert.Equal("Aaa#A", Column(play.Cells, 0));
        Assert.Equal('a', play.Cells[11]);
        Assert.Equal(0, play.Board.checkLineCompleted());
    }

    [Fact]
    public void Touching_an_endpoint_removes_its_whole_line()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(20, 15, 10, 5, 0);

        play.Tap(0);

        Assert.Empty(play.Segments());
        Assert.Equal("A###A", Column(play.Cells, 0));
        Assert.All(Enumerable.Range(0, 25), k => Assert.Equal("OriginalSquare", Sprite(play, k)));
    }

    [Theory]
    // The cut in the first step of a drag.
    [InlineData(new[] { 0, 5, 10 }, new[] { 10, 11 }, "Line1-6 Line0-5 Line5-10 Line10-11")]
    // The cut in a later step.
    [InlineData(new int[0], new[] { 0, 5, 10, 11 }, "Line1-6 Line0-5 Line5-10 Line10-11")]
    // Through the other line and on.
    [InlineData(new int[0], new[] { 0, 5, 10, 11, 12 }, "Line1-6 Line0-5 Line5-10 Line10-11 Line11-12")]
    public void Crossing_another_colours_line_cuts_it_at_that_cell(int[] before, int[] drag, string segments)
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(1, 6, 11, 16, 21);
        play.Drag(before);

        play.Drag(drag);

        Assert.Equal(segments, string.Join(' ', play.Segments()));
        // B keeps its part before the cut; the cell is A's and the rest of B is empty.
        Assert.Equal("Bba#B", Column(play.Cells, 1));
        Assert.Equal(0, play.Board.checkLineCompleted());
    }

    [Fact]
    public void A_touch_that_begins_on_an_empty_cell_draws_nothing_and_counts_no_move()
    {
        using var play = BoardPlay.Level(Columns5);

        play.Drag(5, 10, 15, 16);

        Assert.Empty(play.Segments());
        Assert.Equal(0, play.Board.Moves);
        Assert.Equal('#', play.Board.currentColor);
    }

    [Theory]
    // The rest of the line after the cell goes, as for a touch there; the drag goes on from it.
    [InlineData(new[] { 10, 11 }, "Line0-5 Line5-10 Line10-11", "Aaa#A")]
    // Stepping back from there leaves no cell of the line behind without its chain.
    [InlineData(new[] { 10, 5 }, "Line0-5", "Aa##A")]
    // Entering an endpoint starts its line afresh.
    [InlineData(new[] { 20, 15 }, "Line20-15", "A##aA")]
    public void A_touch_that_begins_off_the_board_takes_up_the_first_cell_it_enters_as_a_touch_there_would(int[] moves, string segments, string column0)
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10, 15, 20);

        play.Host.Press(play.AboveBoard());
        play.Move(moves);
        play.Release(moves[^1]);

        Assert.Equal(segments, string.Join(' ', play.Segments()));
        Assert.Equal(column0, Column(play.Cells, 0));
        Assert.Null(MonkeyTests.Inconsistency(play));
        // It takes up A, the colour of the previous touch: no new move.
        Assert.Equal(1, play.Board.Moves);
        Assert.Equal('A', play.Board.currentColor);
    }

    [Fact]
    public void A_board_is_never_solved_by_a_cell_that_was_marked_without_a_line_through_it()
    {
        // Every pair joined, A the short way from 0 to 1, leaving 5 and 6 empty.
        using var play = BoardPlay.Level(Detour5);
        foreach (var line in new[] { [2, 7, 12, 17, 22], [3, 8, 13, 18, 23], [4, 9, 14, 19, 24], [10, 11], [15, 16], [20, 21], new[] { 0, 1 } })
            play.Drag(line);

        // From off the board onto A's finished endpoint 1 and on to 6; then from off the board onto 6 and on to 5.
        play.Host.Press(play.AboveBoard());
        play.Move(1, 6);
        play.Release(6);
        play.Host.Press(play.AboveBoard());
        play.Move(6, 5);
        play.Release(5);

        // A now runs 1, 6, 5 and is open again: nothing is filled without its segments.
        Assert.Equal("Line1-6 Line6-5", string.Join(' ', play.Segments().Where(n => play.World.Find(n)!.tag == "blue")));
        Assert.Null(MonkeyTests.Inconsistency(play));
        Assert.False(play.Board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal("6/7", play.Board.Linestext.text);
    }

    [Theory]
    [InlineData(new[] { 0, 0 }, 1)]
    [InlineData(new[] { 0, 20 }, 1)]
    [InlineData(new[] { 0, 1, 0 }, 3)]
    [InlineData(new[] { 0, 5, 0 }, 1)]  // a touch on an empty cell counts nothing and keeps the last colour
    [InlineData(new[] { 5, 0, 1, 1, 2 }, 3)]
    public void Moves_count_touches_that_change_the_colour(int[] taps, int moves)
    {
        using var play = BoardPlay.Level(Columns5);

        foreach (int cell in taps)
            play.Tap(cell);

        Assert.Equal(moves, play.Board.Moves);
        Assert.Equal(moves.ToString(), play.Board.Movestext.text);
    }

    public static TheoryData<int[][], int[], bool> JoinedLineSounds => new()
    {
        { [], [0, 5, 10, 15, 20], true },
        { [], [0, 5, 10], false },
        // The line removed by the touch still counts in the baseline, so drawing it again is silent.
        { [[0, 5, 10, 15, 20]], [0, 5, 10, 15, 20], false },
        { [[0, 5, 10, 15, 20]], [20, 15, 10, 5, 0], false },
        // A cut in a later step lowers the baseline: A joined while B is cut still sounds.
        { [[1, 6, 11, 16, 21]], [0, 5, 10, 11, 16, 15, 20], true },
        // A cut in the first step leaves it alone.
        { [[1, 6, 11, 16, 21], [0, 5, 10]], [10, 11, 16, 15, 20], false },
    };

    [Theory]
    [MemberData(nameof(JoinedLineSounds))]
    public void The_joined_line_sound_plays_only_when_more_lines_are_joined_than_at_the_touch_start(int[][] before, int[] drag, bool sounds)
    {
        using var play = BoardPlay.Level(Columns5);
        foreach (var earlier in before)
            play.Drag(earlier);
        play.Host.Sounds.Clear();

        play.Drag(drag);

        Assert.Equal(sounds, play.Host.Sounds.Played.Contains("LineFinishSound"));
    }

    [Fact]
    public void A_touch_end_highlights_the_squares_of_its_line_and_a_removal_clears_them()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10, 15);

        Assert.Equal(["HighlightSquareA", "HighlightSquareA", "HighlightSquareA", "HighlightSquareA", "OriginalSquare"],
            new[] { 0, 5, 10, 15, 20 }.Select(k => Sprite(play, k)));

        play.Drag(5, 6);

        Assert.Equal(["HighlightSquareA", "HighlightSquareA", "OriginalSquare", "OriginalSquare", "HighlightSquareA"],
            new[] { 0, 5, 10, 15, 6 }.Select(k => Sprite(play, k)));
    }

    /// <summary>B runs 4, 3, 2, 7, 6 past C's endpoint 8; A's endpoints 1 and 5 sit beside cell 0.</summary>
    private const string SixPairs = "aAbbBABbCcDEFfcdeCFcDEccc";

    public static TheoryData<int[][], int> RemovalsThatLeaveAnEndpointBare => new()
    {
        // C cuts B's line at its first cell: B's endpoint 4 has no segment left.
        { [[4, 3, 2, 7, 6], [8, 3]], 4 },
        // A's only step taken back from its far end: the endpoint it began at has none.
        { [[1, 0], [0, 1]], 1 },
    };

    [Theory]
    [MemberData(nameof(RemovalsThatLeaveAnEndpointBare))]
    public void A_square_loses_its_tint_once_no_segment_of_its_colour_reaches_it(int[][] drags, int bare)
    {
        using var play = BoardPlay.Level(SixPairs);
        play.Drag(drags[0]);
        Assert.StartsWith("HighlightSquare", Sprite(play, bare));

        play.Drag(drags[1]);

        Assert.Equal("OriginalSquare", Sprite(play, bare));
        Assert.Null(MonkeyTests.Inconsistency(play));
    }

    private static string Column(string cells, int column) =>
        string.Concat(Enumerable.Range(0, 5).Select(r => cells[r * 5 + column]));

    private static string Sprite(BoardPlay play, int cell) =>
        play.World.Find("S" + cell)!.spriteRenderer!.sprite!.Name;
}
