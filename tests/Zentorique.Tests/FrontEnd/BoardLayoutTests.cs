/*
 * Opens real game screens at many window sizes and checks the geometry of the board and its
 * controls. The window tests end in AssertBoardClear, which rebuilds the board's rectangle from
 * cell centres and compares it with the shown buttons and texts through ScreenBox. Other tests ask
 * BoardFrame directly for its numbers, or resize a running host. After a resize the host must step
 * a frame before anything is measured.
 */
using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Tests.Core;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.FrontEnd;

/// <summary>
/// The board scenes on every shape of window: the board keeps off the window's edge, no shown control
/// lies on it, and a wide window stands the controls beside a board that fills its height.
/// </summary>
public sealed class BoardLayoutTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { 180, 320 }, { 540, 960 }, { 700, 1800 }, { 1000, 1000 }, { 1000, 700 }, { 1280, 1000 }, { 1920, 1080 },
        { 3840, 2160 }, { 3840, 1000 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_classic_board_keeps_off_the_edge_and_clear_of_every_control(int width, int height)
    {
        using var host = GameHost.Open(9, 1, width: width, height: height);
        AssertBoardClear(host, 9);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_time_trial_board_keeps_off_the_edge_and_clear_of_every_control(int width, int height)
    {
        using var run = Zentorique.Tests.TimeTrial.TimeTrialPlay.Run(FixtureLevels.Columns5);
        // The run is already open when the window changes, so this also covers laying out again;
        // the step lets the new size take effect before measuring.
        run.Host.Screen.Width = width;
        run.Host.Screen.Height = height;
        run.Host.Step();
        AssertBoardClear(run.Host, 5);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_result_card_leaves_the_finished_board_in_view(int width, int height)
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5, FixtureLevels.FivePairLevel);
        play.Host.Screen.Width = width;
        play.Host.Screen.Height = height;
        play.Host.Step();
        // Each drag goes down one column, for example 0, 5, 10, 15, 20, which joins that colour's
        // two ends. After the fifth the board is full and the result card must be showing.
        for (int column = 0; column < 5; column++)
            play.Drag(column, column + 5, column + 10, column + 15, column + 20);

        Assert.True(play.Board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal("5", play.Board.CompletedTargettext!.text);
        AssertBoardClear(play.Host, 5);
    }

    [Theory]
    [InlineData(1280, 1000, 800)]
    [InlineData(1000, 700, 560)]
    [InlineData(3840, 2160, 1800)]
    public void A_wide_window_gives_the_board_most_of_its_height(int width, int height, float atLeast)
    {
        // The floors are about four fifths of the window's height: 800 of 1000, 560 of 700 and
        // 1800 of 2160.
        var frame = BoardFrame.For(width, height);

        Assert.True(frame.Landscape);
        Assert.True(frame.BoardSide >= atLeast, $"the board is {frame.BoardSide} px");
        Assert.True(frame.ColumnX >= frame.BoardX + frame.BoardSide, "the column stands beside the board");
    }

    [Theory]
    [InlineData(600, 600)]
    [InlineData(1000, 1000)]
    [InlineData(1200, 600)]
    public void The_column_beside_the_board_leaves_each_caption_room_in_its_button(int width, int height)
    {
        using var host = GameHost.Open(7, 3, width: width, height: height);
        foreach (var name in new[] { "BackButton", "RestartButton", "PrevButton", "UndoButton", "NextButton" })
        {
            var button = host.World.Find(name)!;
            var caption = button.GetComponentInChildren<Text>()!;
            // A bold caption runs about 0.6 of its size a letter; half a size free on either side reads well.
            float needs = caption.text.Length * 0.6f * caption.fontSize + caption.fontSize;
            Assert.True(button.rect!.Value.W >= needs, $"{name} is {button.rect!.Value.W} wide for \"{caption.text}\", which needs {needs}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(700, 1800)]
    public void A_tall_window_keeps_the_bars_above_and_below(int width, int height) =>
        Assert.False(BoardFrame.For(width, height).Landscape);

    [Fact]
    public void Turning_the_window_moves_the_controls_into_the_column_and_back()
    {
        using var host = GameHost.Open(7, 1);
        // Kept to compare after the round trip, so the size the host opens with must lay out like
        // the 1080 x 1920 set at the end.
        var portrait = host.World.Find("HintButton")!.rect!.Value;

        host.Screen.Width = 1920;
        host.Screen.Height = 1080;
        host.Step();
        // ColumnX is in window pixels while rect is in canvas units, so the button is converted
        // before the two are compared.
        var beside = ScreenBox(host.World, "HintButton");
        Assert.True(beside.X >= BoardFrame.For(1920, 1080).ColumnX);

        host.Screen.Width = 1080;
        host.Screen.Height = 1920;
        host.Step();
        Assert.Equal(portrait, host.World.Find("HintButton")!.rect!.Value);
    }

    private static void AssertBoardClear(HeadlessHost host, int side)
    {
        var world = host.World;
        // Cell size is the distance between the centres of cells 0 and 1. With centres at x 100
        // and 160 a cell is 60 wide, and the board's left edge is half a cell back, at 70.
        float cell = host.CellToScreen(1).X - host.CellToScreen(0).X;
        var topLeft = host.CellToScreen(0) - new Vector2(cell / 2);
        var board = new UiRect(topLeft.X, topLeft.Y, cell * side, cell * side);
        Assert.True(board.X >= 5 && board.Y >= 5, $"board at {board} touches the top or left edge");
        Assert.True(board.X + board.W <= world.Screen.Width - 5 && board.Y + board.H <= world.Screen.Height - 5,
            $"board at {board} touches the bottom or right edge");

        var shown = new List<GameObject>();
        world.CollectInterface(shown);
        foreach (var o in shown)
        {
            // The && binds first: an object is skipped if it has neither a button nor a text, or
            // if its name marks it as a house ad.
            if (o.GetComponent<Button>() == null && o.GetComponent<Text>() == null || o.name.StartsWith("HouseAd", StringComparison.Ordinal))
                continue;
            // An empty text draws nothing, so its box may lie over the board.
            if (o.GetComponent<Text>() is { text.Length: 0 })
                continue;
            var box = ScreenBox(world, o.name);
            // One pixel of slack on each side lets a control touch the board's edge, or round
            // slightly over it, without counting as overlap.
            bool overlaps = box.X < board.X + board.W - 1 && box.X + box.W > board.X + 1
                && box.Y < board.Y + board.H - 1 && box.Y + box.H > board.Y + 1;
            Assert.False(overlaps, $"{o.name} at {box} lies on the board at {board}");
        }
    }

    private static UiRect ScreenBox(World world, string name)
    {
        // Converting two opposite corners carries both the offset and the scale of the canvas into
        // the pixel width and height.
        var r = world.Find(name)!.rect!.Value;
        var a = world.CanvasToScreen(new Vector2(r.X, r.Y));
        var b = world.CanvasToScreen(new Vector2(r.X + r.W, r.Y + r.H));
        return new UiRect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
