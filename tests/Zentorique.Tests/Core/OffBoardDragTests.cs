using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

/// <summary>
/// A drag that begins beside the board takes up the first non-empty cell it enters as a touch
/// beginning there would, keeping only the previous touch's colour: the previous touch may not
/// decide where its line ends or whether it sounds.
/// </summary>
public sealed class OffBoardDragTests
{
    public static TheoryData<int[]> EarlierTouchesFromThePartner => new()
    {
        // A tap on A's endpoint 2: that touch began where this drag's line will end.
        { [2] },
        // A drawn from 2 to 0; the drag below takes it up at 0 and starts it afresh.
        { [2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(EarlierTouchesFromThePartner))]
    public void A_drag_from_beside_the_board_draws_nothing_beyond_the_partner_endpoint(int[] earlier)
    {
        using var play = BoardPlay.Level(Rows5);
        play.Drag(earlier);

        play.Host.Press(play.AboveBoard());
        play.Move(0, 1, 2, 7);
        play.Release(7);

        Assert.Equal(["Line0-1", "Line1-2"], play.Segments().Where(n => play.World.Find(n)!.tag == "blue"));
        Assert.Equal("AaA", play.Cells[..3]);
        Assert.Equal('#', play.Cells[7]);
    }

    public static TheoryData<int[][], int, char> DragsFromBesideTheBoard => new()
    {
        // A drawn on the board, then B from beside it: two colours, two moves.
        { [[0, 5, 10, 15, 20], [-1, 1, 6, 11, 16, 21]], 2, 'B' },
        // A again from beside the board: the same colour in a row counts once.
        { [[0, 5, 10], [-1, 10, 15, 20]], 1, 'A' },
        // Every line from beside the board: one move per colour, as on the board.
        { [[-1, 0, 5, 10, 15, 20], [-1, 1, 6, 11, 16, 21], [-1, 2, 7, 12, 17, 22], [-1, 3, 8, 13, 18, 23], [-1, 4, 9, 14, 19, 24]], 5, 'E' },
    };

    /// <summary>Each drag is a list of cells; −1 first means it begins just above the board.</summary>
    [Theory]
    [MemberData(nameof(DragsFromBesideTheBoard))]
    public void A_drag_from_beside_the_board_counts_as_a_touch_of_the_colour_it_draws(int[][] drags, int moves, char color)
    {
        using var play = BoardPlay.Level(Columns5, FivePairLevel);
        foreach (var drag in drags)
        {
            if (drag[0] >= 0)
            {
                play.Drag(drag);
                continue;
            }
            play.Host.Press(play.AboveBoard());
            play.Move(drag[1..]);
            play.Release(drag[^1]);
        }

        Assert.Equal(moves, play.Board.Moves);
        Assert.Equal(color, play.Board.currentColor);
        // The lift highlights the colour drawn, not the one before it.
        Assert.Equal("HighlightSquare" + color, Sprite(play, drags[^1][^1]));
        if (play.Board.isStop)
            Assert.Equal(moves, play.Settings.levelBestMoves5x5[FivePairLevel - 1]);
    }

    public static TheoryData<int[], int[], bool> SoundsOfTouchesFromBesideTheBoard => new()
    {
        // With A joined, a press and lift beside the board joins nothing.
        { [0, 5, 10, 15, 20], [], false },
        // Entering A's endpoint starts A afresh; drawing it again joins nothing new, as for a touch there.
        { [0, 5, 10, 15, 20], [20, 15, 10, 5, 0], false },
        // A line joined from beside the board still sounds.
        { [], [0, 5, 10, 15, 20], true },
    };

    [Theory]
    [MemberData(nameof(SoundsOfTouchesFromBesideTheBoard))]
    public void A_touch_from_beside_the_board_sounds_only_when_it_joins_more_lines(int[] earlier, int[] moves, bool sounds)
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(earlier);
        play.Host.Sounds.Clear();

        play.Host.Press(play.AboveBoard());
        play.Move(moves);
        if (moves.Length == 0)
            play.Host.Release(play.AboveBoard());
        else
            play.Release(moves[^1]);

        Assert.Equal(sounds, play.Host.Sounds.Played.Contains("LineFinishSound"));
    }

    private static string Sprite(BoardPlay play, int cell) =>
        play.World.Find("S" + cell)!.spriteRenderer!.sprite!.Name;
}
