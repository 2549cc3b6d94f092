/*
 * Checks what a Game scene holds just after it opens, before any touch: squares, dots, texts,
 * camera placement and the status mark, plus the lookup of level strings. Opening a host is what
 * gives Board its static GameControl, so a test reads Board only after that. World objects are
 * then found by name, S or D followed by the cell index.
 */
using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Core;

public sealed class BoardConstructionTests
{
    /// <summary>
    /// Builds a solved level of straight vertical lines, capitals in the top and bottom rows.
    /// "ABCDE" gives 5 + 3 x 5 + 5 = 25 cells, so the number of letters is also the side.
    /// </summary>
    private static string Columns(string endpoints) =>
        endpoints + string.Concat(Enumerable.Repeat(endpoints.ToLowerInvariant(), endpoints.Length - 2)) + endpoints;

    private static GameControl Board => GameControl.control!;

    [Fact]
    public void A_7x7_board_has_squares_S0_to_S48_centred_on_the_origin_and_dots_exactly_at_the_endpoints()
    {
        using var host = GameHost.OpenLevel(Columns("ABCDEFG"));
        var world = host.World;

        for (int k = 0; k < 49; k++)
        {
            // Only capitals in the game data get a dot, here cells 0 to 6 and 42 to 48.
            var square = world.Find("S" + k);
            Assert.NotNull(square);
            Assert.Equal(-1f, square.position.Z);
            var dot = world.Find("D" + k);
            Assert.Equal(char.IsUpper(Board.GameData[k]), dot != null);
            if (dot != null)
                Assert.Equal(new Vector3(square.position.X, square.position.Y, -3), dot.position);
        }
        Assert.Null(world.Find("S49"));
        // Cells are one unit wide with row 0 on top, so cell k lies at x = k % 7 - 3 and y = 3 - k
        // / 7.
        Assert.Equal(new Vector3(-3, 3, -1), world.Find("S0")!.position);
        Assert.Equal(new Vector3(3, -3, -1), world.Find("S48")!.position);
        Assert.Equal(7, Board.Dimension);
        // The solution has lower case letters in this row; a fresh board holds them as empty
        // cells.
        Assert.Equal("#######", Board.currentLeveldatabyline[3]);
    }

    [Fact]
    public void A_fresh_board_shows_its_texts()
    {
        using var host = GameHost.OpenLevel(Columns("ABCDEFG"));

        Assert.Equal("L1", Board.Titletext.text);
        Assert.Equal("7x7", Board.Dimensiontext.text);
        Assert.Equal("0/7", Board.Linestext.text);
        Assert.Equal("0", Board.Movestext.text);
        Assert.Equal("x5", Board.Hintstext.text);
        Assert.False(Board.AddHint.activeSelf);
        Assert.False(Board.LevelCompleted.gameObject.activeSelf);
        Assert.Contains("EnterLevelSound", host.Sounds.Played);
    }

    [Theory]
    [InlineData(1, "ABCDE", "DotA")]
    [InlineData(2, "ABCDE", "DotA2")]
    [InlineData(3, "ABCDE", "DotA3")]
    [InlineData(2, "KLMNO", "DotK")]
    [InlineData(3, "KLMNO", "DotK")]
    public void Dots_take_the_template_of_the_dot_style_and_K_to_P_have_only_style_1(int style, string endpoints, string sprite)
    {
        using var host = GameHost.OpenLevel(Columns(endpoints), s => s.DotType = style);

        Assert.Equal(sprite, host.World.Find("D0")!.spriteRenderer!.sprite!.Name);
    }

    [Theory]
    [InlineData(5, 1080, 1920)]
    [InlineData(9, 1080, 1620)]
    [InlineData(7, 1920, 1080)]
    [InlineData(9, 180, 320)]
    public void The_camera_shows_the_board_in_the_square_its_window_layout_gives_it(int side, int width, int height)
    {
        using var host = GameHost.Open(side, 1, width: width, height: height);
        var frame = BoardFrame.For(width, height);
        float cell = frame.BoardSide / side;

        // Cell centres lie half a cell inside the frame: a side of 5 in a 1000 pixel square gives
        // cells of 200 and a first centre 100 in. Checking both corners catches a wrong scale as
        // well as a wrong offset.
        var first = host.CellToScreen(0);
        var last = host.CellToScreen(side * side - 1);
        Assert.Equal(frame.BoardX + cell / 2, first.X, 2);
        Assert.Equal(frame.BoardY + cell / 2, first.Y, 2);
        Assert.Equal(frame.BoardX + frame.BoardSide - cell / 2, last.X, 2);
        Assert.Equal(frame.BoardY + frame.BoardSide - cell / 2, last.Y, 2);
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(6, "Star")]  // level 1 of 5x5 has 6 pairs
    [InlineData(7, "Check")]
    public void The_status_mark_follows_the_stored_record(int best, string? mark)
    {
        // Index 0 is level 1. A record of -1 means unsolved and gives no Status object at all; 6
        // equals the pair count, 7 is one move over.
        using var host = GameHost.Open(5, 1, s => s.levelBestMoves5x5[0] = best);

        var status = host.World.Find("Status");
        Assert.Equal(mark != null, status != null);
        if (mark != null)
            Assert.Equal(mark, status!.GetComponent<Image>()!.sprite!.Name);
    }

    [Fact]
    public void Level_strings_are_read_by_the_first_header_of_exactly_that_level_number()
    {
        // The numbers share leading digits on purpose: 1 also begins 10, 12 and 120, so matching
        // only the start of a header could pick the wrong level.
        string[] pack = ["Level 1 :", "one", "", "Level 10 :", "ten", "", "Level 12 :", "twelve", "", "Level 120 :", "last", "", "Level 70 :", "seventy", ""];

        Assert.Equal("one", LevelPack.FindLevelString(pack, 1));
        Assert.Equal("twelve", LevelPack.FindLevelString(pack, 12));
        Assert.Equal("last", LevelPack.FindLevelString(pack, 120));
        // Level 7 is missing: level 70 must not stand in for it.
        Assert.Null(LevelPack.FindLevelString(pack, 7));
        Assert.Null(LevelPack.FindLevelString(pack, 5));
        // A header with no line after it gives null rather than a read past the end.
        Assert.Null(LevelPack.FindLevelString(["Level 3 :"], 3));
    }

    [Fact]
    public void A_level_line_ending_in_a_carriage_return_keeps_it_but_the_side_stays_right()
    {
        // 25 cells and the carriage return make 26 characters, whose root of about 5.1 must still
        // give a side of 5.
        using var host = GameHost.OpenLevel(Columns("ABCDE") + "\r");

        Assert.Equal(5, Board.Dimension);
        Assert.Equal(26, Board.GameData.Length);
        Assert.Equal('\r', Board.SolutionData[25]);
    }

    [Fact]
    public void A_missing_level_is_reported_and_leaves_a_stopped_empty_board()
    {
        using var host = GameHost.Open(5, 1, resources: new NoPacks());

        Assert.Contains(host.Log.Errors, e => e.Contains("could not be found"));
        Assert.True(Board.isStop);
        Assert.Null(host.World.Find("S0"));
    }

    private sealed class NoPacks : ITextResources
    {
        public string? Load(string name) => null;
    }
}
